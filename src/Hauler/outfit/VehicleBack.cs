using Hauler.Platform;
using Hauler.State;

namespace Hauler.Outfit;

/// <summary>
/// The back body the truck carries (none, fixed or dump, as stored under "BackTypeNow") and its three loads.
/// The zones and the missions read and switch the five objects' own active flags directly.
/// </summary>
public sealed class VehicleBack : Behaviour
{
    public const int NoBack = 0;
    public const int FixedBackType = 1;
    public const int DumpBackType = 2;

    public static VehicleBack? Instance;

    public GameObject fixedBack = null!;
    public GameObject dumpBack = null!;
    public GameObject woodCargo = null!;
    public GameObject sandCargo = null!;
    public GameObject chilliCargo = null!;
    public int backTypeNow;
    public int woodsLoadStatus;
    public int sandLoadStatus;
    public int chilliLoadStatus;

    /// <summary>The fixed back alone is on: wood logs and chilli boxes can travel.</summary>
    public bool FixedBackFitted => fixedBack.ActiveSelf && !dumpBack.ActiveSelf;

    /// <summary>The dump back alone is on: sand can travel.</summary>
    public bool DumpBackFitted => !fixedBack.ActiveSelf && dumpBack.ActiveSelf;

    /// <summary>A back shows on the truck, something there to paint.</summary>
    public bool AnyBackFitted => fixedBack.ActiveSelf || dumpBack.ActiveSelf;

    protected override void Awake()
    {
        Instance = this;
        TruckBack();
        TruckLoad();
    }

    /// <summary>Shows the stored back; a value that names no back leaves both as they are.</summary>
    public void TruckBack()
    {
        backTypeNow = Prefs.GetInt(PrefKeys.BackTypeNow);
        switch (backTypeNow)
        {
            case NoBack:
                fixedBack.SetActive(false);
                dumpBack.SetActive(false);
                break;
            case FixedBackType:
                fixedBack.SetActive(true);
                dumpBack.SetActive(false);
                break;
            case DumpBackType:
                fixedBack.SetActive(false);
                dumpBack.SetActive(true);
                break;
        }
    }

    /// <summary>Shows each load whose stored status is non-zero; nothing writes them, so a new truck starts empty.</summary>
    public void TruckLoad()
    {
        woodsLoadStatus = Prefs.GetInt(PrefKeys.WoodsLoadStatus);
        sandLoadStatus = Prefs.GetInt(PrefKeys.SandLoadStatus);
        chilliLoadStatus = Prefs.GetInt(PrefKeys.ChilliLoadStatus);
        woodCargo.SetActive(woodsLoadStatus != 0);
        sandCargo.SetActive(sandLoadStatus != 0);
        chilliCargo.SetActive(chilliLoadStatus != 0);
    }
}
