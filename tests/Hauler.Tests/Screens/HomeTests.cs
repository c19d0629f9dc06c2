/*
 * Checks the main menu by loading the real Home scene into a headless host and stepping it frame
 * by frame. Tests reach the menu through Open, which fills the preference store first, then act
 * through its methods, its buttons or tapped keys. Results are read from the store, the lit
 * outlines, the ad call list and the engine's scene and quit flag. Input and scene changes take
 * effect in a Step, so the number of steps between two asserts is part of what is tested.
 */
using Hauler.Platform;
using Hauler.Platform.Headless;
using Hauler.Scenes;
using Hauler.Screens;
using Hauler.Shared;
using Hauler.State;

namespace Hauler.Tests.Screens;

public class HomeTests
{
    /// <summary>
    /// The preference is written after the host exists and before the scene loads, so the menu
    /// finds it when it starts. With null the key stays absent, which is a different case from a
    /// stored 0.
    /// </summary>
    static Home Open(int? stored, out HeadlessHost host)
    {
        host = new HeadlessHost(GameScenes.CreateRegistry());
        if (stored is { } value)
            Prefs.SetInt(PrefKeys.Steering, value);
        host.Load(SceneIds.Home);
        return GameObject.FindObjectOfType<Home>()!;
    }

    static bool[] Lit(Home home) => Array.ConvertAll(home.steerOutlines, o => o.Enabled);

    [Theory]
    [InlineData(null, 0, 0)]
    [InlineData(0, 0, 0)]
    [InlineData(1, 1, 1)]
    [InlineData(2, 2, 2)]
    [InlineData(7, 7, 2)]    // any other value steers by tilt on the road, so the menu lights TILT
    [InlineData(-3, -3, 2)]
    public void TheStoredChoice_IsLitWhenTheMenuOpens(int? stored, int steering, int lit)
    {
        var home = Open(stored, out var host);
        host.Step(3);
        Assert.Equal(steering, home.steering);
        bool[] expected = [lit == 0, lit == 1, lit == 2];
        Assert.Equal(expected, Lit(home));
        // Opening the menu must not write a default: with null the key is still missing
        // afterwards, although steering reads 0.
        Assert.Equal(stored != null, Prefs.HasKey(PrefKeys.Steering));
    }

    [Fact]
    public void ChooseSteer_WritesTheChoice_AndLightsOnlyItsOutline()
    {
        var home = Open(2, out var host);
        home.ChooseSteer(1);
        Assert.Equal(1, Prefs.GetInt(PrefKeys.Steering));
        Assert.Equal([false, true, false], Lit(home));
        home.ChooseSteer(1);
        Assert.Equal([false, true, false], Lit(home));
        // The store is changed behind the menu's back. One frame later the field follows, so the
        // menu reads the store again after opening.
        Prefs.SetInt(PrefKeys.Steering, 0);
        host.Step();
        Assert.Equal(0, home.steering);
    }

    [Fact]
    public void TheOptionButtons_PassTheirChoice()
    {
        var home = Open(null, out _);
        var buttons = home.steerOutlines;
        // Going down from 2 makes the press for 0 overwrite a stored 1, so a missing key that
        // happens to read as 0 could not pass for it.
        for (int option = 2; option >= 0; option--)
        {
            buttons[option].GameObject.GetComponent<Button>()!.Press();
            Assert.Equal(option, Prefs.GetInt(PrefKeys.Steering));
        }
    }

    [Fact]
    public void Enter_OnTheFocusedPlayButton_ShowsLoading_AndOpensTheDrivingScene()
    {
        var home = Open(null, out var host);
        host.Step();
        var play = HeadlessHost.Find("PlayButton")!.GetComponent<Button>()!;
        Assert.True(play.Focused);
        Assert.False(home.loadingPanel.ActiveSelf);
        host.Input.Tap(Key.Enter);
        // The panel shows in the frame that takes Enter and the scene changes in the one after, so
        // the loading picture gets a frame on screen.
        host.Step();
        Assert.True(home.loadingPanel.ActiveSelf);
        host.Step();
        Assert.Equal(SceneIds.Driving, host.Engine.Scene.BuildIndex);
    }

    [Fact]
    public void Escape_FocusesQuit_WithoutEndingTheGame_AndEnterThenEndsIt()
    {
        Open(null, out var host);
        host.Step();
        var quit = HeadlessHost.Find("QuitButton")!.GetComponent<Button>()!;
        host.Input.Tap(Key.Escape);
        // Escape only moves the focus. The second frame gives a wrongly requested quit time to
        // show before the flag is checked.
        host.Step(2);
        Assert.True(quit.Focused);
        Assert.False(host.Engine.QuitRequested);
        host.Input.Tap(Key.Enter);
        host.Step();
        Assert.True(host.Engine.QuitRequested);
    }

    [Fact]
    public void OpeningTheMenu_HidesABannerLeftFromTheDrivingScene()
    {
        var ads = new Services.RecordingAdService();
        var host = new HeadlessHost(GameScenes.CreateRegistry(), ads: ads);
        host.Load(SceneIds.Home);
        // The whole list is compared, so an extra call or another order fails too.
        Assert.Equal(["Initialize", "HideBanner"], ads.calls);
    }
}
