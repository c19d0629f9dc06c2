using System.Globalization;
using System.Numerics;
using Hauler.Cameras;
using Hauler.Outfit;
using Hauler.Platform;
using Hauler.Screens;
using Hauler.Shared;
using Hauler.State;
using Hauler.World;

namespace Hauler.Shops;

/// <summary>
/// The paint shop: the truck stands on the turntable under the shop's lights, the player picks a part (back,
/// glass, head, rims), tries colours on it while it turns, and pays for one or cancels, which puts the colour it
/// drove in with back. PAINT is shut while the colour tried is the one the part wears, and the back cannot be
/// painted while none is fitted. Leaving gives the road back; the shop's zone returns 10 s later.
/// </summary>
public sealed class PaintShop : Behaviour
{
    public const float NoticeTime = 1.5f;
    public const float ZoneBackDelay = 10f;
    public const float PropsDownHeight = 0.75f;
    public const float PropsUpHeight = 1.41f;
    public const string PricePrefix = "PAINT PRICE : $";

    /// <summary>The parts painted here: back, glass, head and rims.</summary>
    public const int PartCount = 4;

    /// <summary>How far from facing the shop's view the truck is set on the turntable, in degrees.</summary>
    public const float TruckTurnFromView = -35f;

    public static PaintShop? Instance { get => InstanceOf<PaintShop>(); private set => SetInstance(value); }

    public GameObject shopView = null!;
    public GameObject shopZone = null!;
    public GameObject turntable = null!;
    public Transform[] boothProps = new Transform[3];
    public GameObject shopMenu = null!;
    public GameObject paintDialogue = null!;
    public GameObject noMoneyNotice = null!;
    public Image[] colorSwatches = new Image[PaintColors.Count];
    public GameObject[] selectedMarks = new GameObject[PaintColors.Count];
    public int selectedBackColor;
    public int selectedGlassColor;
    public int selectedHeadColor;
    public int selectedRimsColor;
    public Text paintPriceText = null!;
    public int backPaintPrice = 350;
    public int glassPaintPrice = 50;
    public int headPaintPrice = 300;
    public int rimsPaintPrice = 150;
    public int paintPart;
    public int originalBackColor;
    public int originalGlassColor;
    public int originalHeadColor;
    public int originalRimsColor;

    /// <summary>The dialogue's paint control, shut while painting would change nothing.</summary>
    public Button paintButton = null!;

    WindMillRotation turntableSpin = null!;

    protected override void Awake()
    {
        Instance = this;
        for (int i = 0; i < PaintColors.Count; i++)
            colorSwatches[i].Color = PaintColors.ColorOf(i);
        turntableSpin = turntable.GetComponent<WindMillRotation>()
            ?? throw new InvalidOperationException($"The paint shop's turntable '{turntable.Name}' needs a {nameof(WindMillRotation)} to turn.");
    }

    protected override void Update()
    {
        originalBackColor = Prefs.GetInt(PrefKeys.OriginalBackColor);
        originalGlassColor = Prefs.GetInt(PrefKeys.OriginalGlassColor);
        originalHeadColor = Prefs.GetInt(PrefKeys.OriginalHeadColor);
        originalRimsColor = Prefs.GetInt(PrefKeys.OriginalRimsColor);
        paintButton.Interactable = CanPaint;
    }

    /// <summary>
    /// The truck has come into the shop's zone: it goes onto the turntable with the zone's parent, and the colours
    /// it came in with are kept, for a cancel to put back.
    /// </summary>
    public void OpenPaintShop(GameObject zone)
    {
        TowingManager.Instance!.truck.SetParent(zone.Transform.Parent, worldPositionStays: true);
        CancelInvoke(nameof(EnableTrigger));
        ShopVisit.Open(zone, PlayUi.Instance!.paintShopPanel);
        BeginPaintShop();
        for (int part = 0; part < PartCount; part++)
            Prefs.SetInt(OriginalKey(part), Prefs.GetInt(ColorKey(part)));
    }

    /// <summary>
    /// The colour tried is not the one the part wears (a stored index outside the table wears yellow), on a part
    /// that is there: paying would change something.
    /// </summary>
    public bool CanPaint => IsPart(paintPart) && ChosenColor(paintPart) != PaintColors.Of(OriginalColor(paintPart)) && PartFitted(paintPart);

    /// <summary>Every part but the back is always on the truck.</summary>
    static bool PartFitted(int part) => part != 0 || VehicleBack.Instance!.AnyBackFitted;

    /// <summary>As the shop's screen opens, the truck already a child of the turntable.</summary>
    public void BeginPaintShop()
    {
        SetTruckOnTurntable();
        ShopVisit.ShowShopView(shopView);
    }

    public void OpenPaintDialogue(int part)
    {
        // The menu shuts the back's control while no back is fitted: there would be nothing to see or pay for.
        if (IsPart(part) && !PartFitted(part))
            return;
        paintPart = part;
        if (IsPart(part))
        {
            paintPriceText.Value = PricePrefix + PriceOf(part).ToString(CultureInfo.InvariantCulture);
            // A stored index outside the table paints yellow: the mark shows yellow too, never past the nine.
            ChosenColor(part) = PaintColors.Of(Prefs.GetInt(ColorKey(part)));
            Mark(ChosenColor(part), true);
        }
        turntableSpin.Enabled = true;
        MoveProps(PropsDownHeight);
        shopMenu.SetActive(false);
        paintDialogue.SetActive(true);
    }

    public void ChooseThisColor(int color)
    {
        int part = paintPart;
        if (!IsPart(part))
            return;
        Mark(ChosenColor(part), false);
        ChosenColor(part) = color;
        Mark(color, true);
        Prefs.SetInt(ColorKey(part), color);
        PaintPart(part);
    }

    /// <summary>
    /// Pays for the chosen colour and leaves the dialogue as cancelling does, turntable still and props up, but
    /// with the colour kept: it becomes the colour of entry, so a later cancel in this visit does not take away
    /// what was paid for.
    /// </summary>
    public void PaintNow()
    {
        int part = paintPart;
        // A second press in the frame that paid (a click and Enter together) finds the dialogue closed; the colour
        // the part already wears is not sold again.
        if (!IsPart(part) || !paintDialogue.ActiveSelf || !CanPaint)
            return;
        var wallet = Balance.Instance!;
        int price = PriceOf(part);
        if (wallet.currentBalance < price)
        {
            if (!noMoneyNotice.ActiveSelf)
            {
                noMoneyNotice.SetActive(true);
                Invoke(nameof(CloseNotEnoughBalance), NoticeTime);
            }
            return;
        }
        int color = ChosenColor(part);
        Prefs.SetInt(ColorKey(part), color);
        wallet.SpendTheBalance(price);
        PaintPart(part);
        Mark(color, false);
        Prefs.SetInt(OriginalKey(part), color);
        OriginalColor(part) = color;
        turntableSpin.Enabled = false;
        MoveProps(PropsUpHeight);
        paintDialogue.SetActive(false);
        shopMenu.SetActive(true);
    }

    public void ClosePaintDialogue()
    {
        int part = paintPart;
        if (IsPart(part))
        {
            Mark(ChosenColor(part), false);
            Prefs.SetInt(ColorKey(part), OriginalColor(part));
            PaintPart(part);
        }
        turntableSpin.Enabled = false;
        MoveProps(PropsUpHeight);
        shopMenu.SetActive(true);
        paintDialogue.SetActive(false);
    }

    /// <summary>Gives the road back: the truck drives out from where the turntable left it.</summary>
    public void FinishPaintShop()
    {
        var towing = TowingManager.Instance!;
        towing.truck.SetParent(towing.towPointZero, worldPositionStays: true);
        ShopVisit.GiveRoadBack(PlayUi.Instance!.paintShopPanel, shopView);
        Invoke(nameof(EnableTrigger), ZoneBackDelay);
    }

    public void CloseNotEnoughBalance() => noMoneyNotice.SetActive(false);

    /// <summary>
    /// Shows the zone again, once the truck is off the turntable: shown round a truck still standing there it
    /// would take the truck straight back into the shop.
    /// </summary>
    public void EnableTrigger()
    {
        if (!ZoneReach.ShowOnceClear(shopZone))
            Invoke(nameof(EnableTrigger), ZoneReach.CheckInterval);
    }

    /// <summary>
    /// The zone takes the truck as its nose comes in and the truck rolls on, but the turntable turns about its
    /// middle: the truck is set there at rest, facing the shop's view a little turned, so that it is seen three
    /// quarters on, and, if nothing turns it, leaves the shop nose first.
    /// </summary>
    void SetTruckOnTurntable()
    {
        var truck = TowingManager.Instance!.truck;
        var middle = turntable.Transform.Position;
        var toView = shopView.Transform.Position - middle;
        float yaw = float.RadiansToDegrees(MathF.Atan2(toView.X, toView.Z)) + TruckTurnFromView;
        truck.SetPositionAndRotation(new Vector3(middle.X, truck.Position.Y, middle.Z), Transform.FromEuler(0f, yaw, 0f));
        if (truck.GameObject.GetComponent<Rigidbody>() is { } body)
        {
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
        }
    }

    void MoveProps(float height)
    {
        for (int i = 0; i < boothProps.Length; i++)
        {
            var prop = boothProps[i];
            var p = prop.Position;
            prop.Position = new Vector3(p.X, height, p.Z);
        }
    }

    void Mark(int color, bool shown) => selectedMarks[PaintColors.Of(color)].SetActive(shown);

    static bool IsPart(int part) => part is >= 0 and < PartCount;

    static string ColorKey(int part) => part switch
    {
        0 => PrefKeys.BackColor,
        1 => PrefKeys.GlassColor,
        2 => PrefKeys.HeadColor,
        _ => PrefKeys.RimsColor,
    };

    static string OriginalKey(int part) => part switch
    {
        0 => PrefKeys.OriginalBackColor,
        1 => PrefKeys.OriginalGlassColor,
        2 => PrefKeys.OriginalHeadColor,
        _ => PrefKeys.OriginalRimsColor,
    };

    int PriceOf(int part) => part switch
    {
        0 => backPaintPrice,
        1 => glassPaintPrice,
        2 => headPaintPrice,
        _ => rimsPaintPrice,
    };

    ref int ChosenColor(int part)
    {
        switch (part)
        {
            case 0: return ref selectedBackColor;
            case 1: return ref selectedGlassColor;
            case 2: return ref selectedHeadColor;
            default: return ref selectedRimsColor;
        }
    }

    ref int OriginalColor(int part)
    {
        switch (part)
        {
            case 0: return ref originalBackColor;
            case 1: return ref originalGlassColor;
            case 2: return ref originalHeadColor;
            default: return ref originalRimsColor;
        }
    }

    static void PaintPart(int part)
    {
        var paint = VehicleColor.Instance!;
        switch (part)
        {
            case 0: paint.BackColorStatus(); break;
            case 1: paint.GlassColorStatus(); break;
            case 2: paint.HeadColorStatus(); break;
            default: paint.RimsColorStatus(); break;
        }
    }
}
