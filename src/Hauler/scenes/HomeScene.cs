/*
 * Puts together the home menu in one pass: the truck backdrop, the Home component, then the canvas
 * whose buttons call into Home. Build creates Home before the widgets because their handlers and
 * outlines attach to it, and fills its loadingPanel once that panel exists. Promotion comes after
 * the menu group, since it may hide that group. Backdrop is independent of the interface and makes
 * the ground, road, truck and orbiting camera.
 */
using System.Numerics;
using Hauler.Cameras;
using Hauler.Platform;
using Hauler.Scenes.Interface;
using Hauler.Scenes.Truck;
using Hauler.Screens;
using Hauler.Services;
using Hauler.Shared;
using Hauler.State;

namespace Hauler.Scenes;

/// <summary>Scene 1: the home menu over a slowly circling view of the truck.</summary>
public static class HomeScene
{
    /// <summary>
    /// The position in this array is the option number passed to ChooseSteer and the index into
    /// steerOutlines, so reordering the labels changes what each button selects.
    /// </summary>
    static readonly string[] SteerLabels = ["STEERING BUTTONS", "STEERING WHEEL", "TILT"];

    /// <summary>The promotion comes on every fifth opening of the menu.</summary>
    public const int OpeningsBeforePromotion = 5;

    public static void Build()
    {
        Backdrop();
        var home = new GameObject("Home").AddComponent<Home>();
        // Start flags all off: coming back from a shop's banner, the menu opens clean.
        home.GameObject.AddComponent<Implementation>();

        var canvas = Ui.Canvas("Home Canvas");
        var title = Ui.Text(canvas, "Title", "HAULER", Anchor.TopLeft, new Vector2(48, -36), new Vector2(600, 120), 104, Theme.Amber, TextAlignment.MiddleLeft, bold: true);
        title.Effect = TextEffect.Shadow;
        var tagline = Ui.Text(canvas, "Tagline", "LOAD IT. HAUL IT. GET PAID.", Anchor.TopLeft, new Vector2(52, -150), new Vector2(600, 40), 28, Color.White, TextAlignment.MiddleLeft, bold: true);
        tagline.Effect = TextEffect.Shadow;

        // Everything that must vanish together behind the promotion hangs from this group; the
        // title and tagline belong to the canvas and stay.
        var menu = Ui.Group(canvas, "Menu", Anchor.Stretch, Vector2.Zero, Vector2.Zero);
        var panel = Ui.Panel(menu, "Steering Panel", Anchor.BottomLeft, new Vector2(48, 48), new Vector2(420, 330));
        Ui.Text(panel, "Steering Label", "STEERING", Anchor.Top, new Vector2(0, -18), new Vector2(380, 44), 32, Color.White, bold: true);
        for (int i = 0; i < SteerLabels.Length; i++)
        {
            // Each handler needs its own copy. The loop variable is shared by the lambdas, so
            // capturing i would make all three buttons pass 3 after the loop ends.
            int option = i;
            // Buttons are 66 high and step down by 82, leaving 16 between them: offsets -80, -162
            // and -244. The last one ends 310 below the panel's top, inside its height of 330, so
            // a fourth label would need a taller panel.
            var button = Ui.Button(panel, "Steer " + i, SteerLabels[i], () => home.ChooseSteer(option),
                Anchor.Top, new Vector2(0, -80 - 82 * i), new Vector2(360, 66), 26, Theme.Light);
            home.steerOutlines[i] = Ui.Outline(button, Theme.Amber, 6f);
        }
        var play = Ui.Button(menu, "PlayButton", "PLAY", home.PlayNow, Anchor.BottomRight, new Vector2(-56, 56), new Vector2(320, 120), 56);
        var social = SocialButtonsBuilder.AddTools(home.GameObject);
        SocialButtonsBuilder.AddressNotice(canvas, social);
        SocialButtonsBuilder.Build(menu, social, Anchor.BottomRight, new Vector2(-56, 340), new Vector2(0, -68), new Vector2(320, 56));
        var quit = ScreenParts.IconLabelButton(menu, "QuitButton", UiIcon.Close, "QUIT", home.QuitGame, Anchor.TopRight, new Vector2(-48, -48), new Vector2(220, 60), key: "ESC");
        // The offset clears the quit button: its 48 margin plus 220 width plus a gap of 20 makes
        // 288. The click handler is null here because the settings screen is not built yet; it is
        // added as a listener further down.
        var settings = ScreenParts.IconLabelButton(menu, "SettingsButton", UiIcon.Wrench, "SETTINGS", null, Anchor.TopRight, new Vector2(-288, -48), new Vector2(240, 60));
        // The menu is made after its buttons, and both focus helpers share this one instance: play
        // is the button given for opening, quit the one for escape.
        var navigation = Ui.Menu(menu, first: play);
        var focus = menu.GameObject.AddComponent<FocusOnOpen>();
        focus.menu = navigation;
        focus.button = play;
        var escape = menu.GameObject.AddComponent<FocusOnEscape>();
        escape.menu = navigation;
        escape.button = quit;

        settings.OnClick.AddListener(SettingsScreenBuilder.Build(canvas).ShowSettings);

        // Stretched with no inset, the cover fills the canvas. It starts hidden and is handed to
        // Home, which holds the only reference kept here.
        var loading = Ui.Panel(canvas, "Loading Panel", Anchor.Stretch, Vector2.Zero, Vector2.Zero, Theme.Cover, 0f);
        Ui.Text(loading, "Loading Text", "LOADING...", Anchor.Center, Vector2.Zero, new Vector2(600, 80), 48, Color.White, bold: true);
        loading.GameObject.SetActive(false);
        home.loadingPanel = loading.GameObject;

        Promotion(canvas, home.GameObject, menu.GameObject);
        // Under the tagline, clear of the buttons along the top.
        NoInternetNoticeBuilder.Build(canvas, Anchor.TopLeft, new Vector2(52, -204));
    }

    // The cross-promotion is an advertisement: a run without ads neither counts openings nor shows it.
    static void Promotion(Canvas canvas, GameObject owner, GameObject menu)
    {
        if (!Ads.Enabled)
            return;
        // Asked before the trigger counts this opening, which happens once the scene is built.
        if (PromotionTrigger.PromotionRequested())
        {
            // The menu group is switched off whole, so its buttons are not active under the
            // promotion.
            PromotionScreenBuilder.Build(canvas);
            menu.SetActive(false);
        }
        // The trigger is added whether or not the promotion is showing, so that this opening is
        // counted either way.
        owner.AddComponent<PromotionTrigger>().scenesBeforePromotion = OpeningsBeforePromotion;
    }

    static void Backdrop()
    {
        // Render settings are not owned by any object built here, so they are reset before the
        // backdrop is set up.
        RenderSettings.Reset();
        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.Transform.EulerAngles = new Vector3(50, -30, 0);
        var ground = new GameObject("Ground");
        MeshRenderer.Attach(ground, MeshFactory.Plane(900, 900), new Material(Color.FromBytes(104, 150, 86), "Grass"));
        var road = new GameObject("Road");
        // Raised 0.02 above the ground plane, because two surfaces at the same height would
        // flicker through each other.
        road.Transform.Position = new Vector3(0, 0.02f, 0);
        MeshRenderer.Attach(road, MeshFactory.Plane(9, 900), new Material(Color.FromBytes(70, 72, 78), "Asphalt"));
        var truck = TruckBuilder.BuildModel(Vector3.Zero, 0f);
        ContactShadows.AddUnder(truck, follows: false);
        // The back the player has fitted; any other stored value shows none, as on the road.
        int back = Prefs.GetInt(PrefKeys.BackTypeNow);
        // Both backs are set explicitly, so at most one shows: 1 gives the fixed back, 2 the dump
        // back, and 3 would leave both off.
        truck.FixedBack.SetActive(back == 1);
        truck.DumpBack.SetActive(back == 2);
        TruckBuilder.Paint(truck);

        var view = new GameObject("Menu Camera") { Tag = Camera.MainCameraTag };
        view.AddComponent<Camera>().FieldOfView = 50f;
        var orbit = view.AddComponent<CinematicOrbit>();
        orbit.target = truck.Root.Transform;
        orbit.radius = 13f;
        orbit.height = 3.5f;
        orbit.speed = 8f;
    }
}
