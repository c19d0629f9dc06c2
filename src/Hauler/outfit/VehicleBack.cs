using Hauler.Platform;
using Hauler.State;

namespace Hauler.Outfit;

/// <summary>
/// The back body the truck carries (none, fixed or dump, as stored under "BackTypeNow") and its loads, one for
/// each kind of cargo. The zones and the missions read and switch the objects' own active flags directly.
/// </summary>
public sealed class VehicleBack : Behaviour
{
    public const int NoBack = 0;
    public const int FixedBackType = 1;
    public const int DumpBackType = 2;

    public static VehicleBack? Instance { get => InstanceOf<VehicleBack>(); private set => SetInstance(value); }

    public GameObject fixedBack = null!;
    public GameObject dumpBack = null!;

    /// <summary>The kinds of cargo the truck can carry, and the object that shows each loaded, in the same order.</summary>
    public CargoKind[] cargoKinds = CargoKinds.All;
    public GameObject[] loads = [];
    public int backTypeNow;

    /// <summary>The fixed back alone is on: wood logs and chilli boxes can travel.</summary>
    public bool FixedBackFitted => fixedBack.ActiveSelf && !dumpBack.ActiveSelf;

    /// <summary>The dump back alone is on: sand can travel.</summary>
    public bool DumpBackFitted => !fixedBack.ActiveSelf && dumpBack.ActiveSelf;

    /// <summary>Whether that back (fixed or dump) is the one fitted, alone.</summary>
    public bool Fitted(int back) => back switch
    {
        FixedBackType => FixedBackFitted,
        DumpBackType => DumpBackFitted,
        _ => false,
    };

    /// <summary>The object that shows the kind loaded.</summary>
    public GameObject Load(CargoKind kind)
    {
        int i = Array.IndexOf(cargoKinds, kind);
        return i >= 0 ? loads[i] : throw new ArgumentException($"The truck carries no {kind.Name}.", nameof(kind));
    }

    /// <summary>Whether the kind is loaded and no other load is.</summary>
    public bool CarriesOnly(CargoKind kind)
    {
        for (int i = 0; i < loads.Length; i++)
        {
            if (loads[i].ActiveSelf != (cargoKinds[i] == kind))
                return false;
        }
        return true;
    }

    public void DropLoads()
    {
        for (int i = 0; i < loads.Length; i++)
            loads[i].SetActive(false);
    }

    /// <summary>A back shows on the truck, something there to paint.</summary>
    public bool AnyBackFitted => fixedBack.ActiveSelf || dumpBack.ActiveSelf;

    protected override void Awake()
    {
        if (loads.Length != cargoKinds.Length)
            throw new InvalidOperationException($"The truck has {loads.Length} loads for {cargoKinds.Length} kinds of cargo.");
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
        for (int i = 0; i < loads.Length; i++)
            loads[i].SetActive(Prefs.GetInt(cargoKinds[i].LoadKey) != 0);
    }
}
