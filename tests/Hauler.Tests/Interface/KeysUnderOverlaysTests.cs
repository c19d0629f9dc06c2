/*
 * Checks whether a key reaches game code, a menu or the layer above both. The constructor loads a
 * scene with a KeyWatcher, which stands for game code, and a menu of two buttons that write to a
 * shared list. Tests feed keys to the host, advance it through Step, then compare what the watcher
 * read with which buttons were pressed. OpenLayer puts up either overlay and hands back a way to
 * close it.
 */
using System.Numerics;
using Hauler.Platform;
using Hauler.Platform.Headless;

namespace Hauler.Tests.Interface;

public sealed class KeysUnderOverlaysTests : IDisposable
{
    readonly List<string> pressed = new();
    readonly HeadlessHost host;
    /// <summary>
    /// The scene builder fills in this field and the two below while the constructor runs.
    /// </summary>
    KeyWatcher watcher = null!;
    RectTransform menuPanel = null!;
    Canvas canvas = null!;

    public KeysUnderOverlaysTests()
    {
        host = HeadlessHost.ForScene(() =>
        {
            watcher = new GameObject("Truck").AddComponent<KeyWatcher>();
            canvas = Ui.Canvas("Canvas");
            menuPanel = Ui.FillParent(canvas, "Menu");
            var play = Ui.Button(menuPanel, "Play", "PLAY", () => pressed.Add("play"), Anchor.Center, new Vector2(0, 100), new Vector2(300, 80));
            var back = Ui.Button(menuPanel, "Back", "BACK", () => pressed.Add("back"), Anchor.Center, new Vector2(0, -50), new Vector2(300, 80));
            Ui.Menu(menuPanel, back: back, first: play);
        });
        host.Load(0);
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Clearing first makes the counters cover just these frames; held, vertical and tilt are
    /// overwritten on every Update and so show the last frame.
    /// </summary>
    void Step(int frames = 1)
    {
        watcher.Clear();
        host.Step(frames);
    }

    /// <summary>Puts the layer up; gives the keys that leave it up and how to close it with a key.</summary>
    (Key[] Kept, Action Close) OpenLayer(string layer)
    {
        if (layer == "ad card")
        {
            var ads = (LocalAdService)Ads.Service;
            ads.Initialize();
            Assert.True(host.StepUntil(ads.IsInterstitialAvailable, 400));
            ads.ShowInterstitial();
            // Enter also presses a menu's focused button, and the share sheet's Escape its back
            // button, so a closing key that leaked through would show up in the pressed list.
            void CloseCard()
            {
                host.Input.Tap(Key.Enter);
                Step();
                Assert.Null(ads.Card);
            }
            return ([Key.Down, Key.Left, Key.C], CloseCard);
        }
        var sheet = new InGameShareSheet(static _ => { }, static _ => { }, host.CacheFolder);
        // The sheet has to be among the engine's input layers before it is shared, or it would not
        // take the keys.
        host.Engine.InputLayers.Add(sheet);
        sheet.Share(new ShareRequest([], "Hauler", "Deliver the logs!", "https://example.com/hauler"), null);
        void CloseSheet()
        {
            host.Input.Tap(Key.Escape);
            Step();
            Assert.Null(sheet.Request);
        }
        return ([Key.Down, Key.Left, Key.C], CloseSheet);
    }

    [Theory]
    [InlineData("ad card")]
    [InlineData("share sheet")]
    public void WhileALayerIsUp_GameCodeAndMenusSeeNoKeys_AndTheKeyThatClosesItActsOnlyThere(string layer)
    {
        // With the menu hidden, Up reaches the watcher and the axis rises, which gives the layer a
        // held key to take away.
        menuPanel.GameObject.SetActive(false);
        host.Input.KeyDown(Key.Up);
        host.Input.Tilt(0.4f);
        Step(10);
        Assert.True(watcher.held && watcher.vertical > 0f);
        Assert.Equal(0.4f, watcher.tilt);
        var (kept, close) = OpenLayer(layer);
        // The menu comes back beneath the layer so that leaked arrows would have a focus to move.
        menuPanel.GameObject.SetActive(true);
        var focus = UiSystem.Of(host.Engine).FocusedButton;

        // The key held when the layer came up goes up for game code, once; the tilted phone reads level.
        Step();
        Assert.Equal((false, 1, 0f, 0f), (watcher.held, watcher.released, watcher.vertical, watcher.tilt));
        foreach (var key in kept)
        {
            host.Input.Tap(key);
            Step();
            Assert.Equal((0, 0, 0, 0f), (watcher.pressed, watcher.released, watcher.heldFrames, watcher.vertical));
        }
        Assert.Same(focus, UiSystem.Of(host.Engine).FocusedButton);

        close();
        // The watcher counts Enter and Escape too, so zero means that game code did not see the
        // closing key.
        Assert.Equal(0, watcher.pressed);
        Assert.Empty(pressed);

        // Up is still held: once no menu takes it, game code sees it held again, not pressed anew, and the axis
        // rises from rest.
        menuPanel.GameObject.SetActive(false);
        Step();
        Assert.Equal((true, 0, 0.4f), (watcher.held, watcher.pressed, watcher.tilt));
        // One frame of rise gives a small value; an axis that had kept its level from before the
        // layer would land above this range.
        Assert.InRange(watcher.vertical, 0.01f, 0.1f);
    }

    [Theory]
    [InlineData("menu shown", false)]
    [InlineData("menu panel hidden", true)]
    [InlineData("canvas switched off", true)]
    [InlineData("no button to reach", true)]
    public void ArrowsMoveTheFocusOfAMenuOnScreen_AndDriveOnlyWhenNoMenuIsShown(string state, bool arrowsDrive)
    {
        // Each hidden case takes the menu out of play in a different way: its panel, its canvas,
        // or the buttons themselves. "menu shown" needs no change.
        switch (state)
        {
            case "menu panel hidden": menuPanel.GameObject.SetActive(false); break;
            case "canvas switched off": canvas.Enabled = false; break;
            case "no button to reach": HideAllButtons(); break;
        }
        Step();

        host.Input.KeyDown(Key.Up);
        Step(10);
        Assert.Equal(arrowsDrive, watcher.vertical > 0.3f);
        // Up is held for ten frames but counts as one press.
        Assert.Equal(arrowsDrive ? 1 : 0, watcher.pressed);
        host.Input.KeyUp(Key.Up);
        host.Input.KeyDown(Key.W);
        Step(10);
        Assert.True(watcher.vertical > 0.3f, "the letter keys still drive under a menu");
        host.Input.Tap(Key.Enter);
        Step();
        // Play is the upper button and the menu's first, so it has the focus after Up and Enter
        // presses it. With no usable menu, Enter presses nothing.
        Assert.Equal(arrowsDrive ? [] : ["play"], pressed);
    }

    /// <summary>
    /// The buttons stay active and only stop being interactable, so the panel is still shown but
    /// offers nothing to focus.
    /// </summary>
    void HideAllButtons()
    {
        var buttons = new List<Button>();
        menuPanel.GameObject.GetComponentsInChildren(buttons);
        foreach (var button in buttons)
            button.Interactable = false;
    }

    /// <summary>What game code read of the Up and Enter keys and the vertical axis in the frames of one step.</summary>
    public sealed class KeyWatcher : Behaviour
    {
        public bool held;
        public int heldFrames;
        /// <summary>
        /// Sums the presses of the five keys listed in Update, whereas held, heldFrames and
        /// released follow Up alone.
        /// </summary>
        public int pressed;
        public int released;
        public float vertical;
        public float tilt;

        public void Clear() => (heldFrames, pressed, released) = (0, 0, 0);

        protected override void Update()
        {
            held = Input.GetKey(Key.Up);
            if (held)
                heldFrames++;
            foreach (var key in new[] { Key.Up, Key.Down, Key.Enter, Key.Escape, Key.C })
            {
                if (Input.GetKeyDown(key))
                    pressed++;
            }
            if (Input.GetKeyUp(Key.Up))
                released++;
            vertical = Input.GetAxis("Vertical");
            tilt = Input.Acceleration.X;
        }
    }
}
