using Hauler.Platform;
using Hauler.Platform.Headless;
using Hauler.Screens;
using Hauler.World;

namespace Hauler.Tests.Scenes;

/// <summary>
/// Plays a <see cref="DeliveryRun"/> on a settled driving scene one frame at a time: on a fresh store drives into
/// the back shop and buys the fixed back with the keys; drives the way, notes when the cargo is loaded and when
/// the result screen opens, then brakes to a stop, takes the reward with Enter and waits for the screen to close.
/// Shared by the tests and the bench; it allocates nothing per frame.
/// </summary>
internal sealed class DeliveryDrive
{
    /// <summary>Longer than any mission's time limit, with the way to the hut on top.</summary>
    public const float GiveUpAfter = 480f;

    /// <summary>How long the player looks at the result screen before taking the reward.</summary>
    const float ReadResult = 1f;

    /// <summary>The keys a player presses in the back shop, a second apart: the fixed back, buy, leave.</summary>
    static readonly Key[] ShopKeys = [Key.Enter, Key.Enter, Key.Escape];

    readonly HeadlessHost host;
    readonly DeliveryRun run;
    readonly RoadDriver driver;
    readonly double started;
    double readUntil;
    bool shopping;
    int shopKey;

    public DeliveryDrive(HeadlessHost host, DeliveryRun run)
    {
        this.host = host;
        this.run = run;
        driver = new RoadDriver(host, GameObject.FindWithTag("Player")!);
        shopping = run.ToShop != null;
        driver.Follow(run.ToShop ?? run.Path);
        started = host.Engine.GameTime;
    }

    /// <summary>Game time the back shop was left, the back bought; NaN until then.</summary>
    public double ShoppedAt { get; private set; } = double.NaN;

    public bool Done { get; private set; }

    /// <summary>Game time the cargo went on, and the result screen opened; NaN until then.</summary>
    public double LoadedAt { get; private set; } = double.NaN;
    public double DeliveredAt { get; private set; } = double.NaN;

    public RoadDriver Driver => driver;

    public void Step()
    {
        var missions = MissionManager.Instance!;
        double now = host.Engine.GameTime;
        if (now - started > GiveUpAfter)
        {
            Done = true;
            return;
        }
        if (shopping)
        {
            Shop(now);
            return;
        }
        if (double.IsNaN(DeliveredAt))
        {
            if (double.IsNaN(LoadedAt) && missions.missionRunning)
                LoadedAt = now;
            if (missions.missionCompletePanel.ActiveSelf)
            {
                DeliveredAt = now;
                readUntil = now + ReadResult;
            }
            else
            {
                driver.Step();
                return;
            }
        }
        if (now >= readUntil && missions.rewardButton.ActiveSelf)
        {
            host.Input.Tap(Key.Enter);
            readUntil = double.MaxValue;
        }
        driver.Stop();
        Done = !missions.missionCompletePanel.ActiveSelf;
    }

    /// <summary>Drives into the back shop, then presses its keys a second apart until the shop is left.</summary>
    void Shop(double now)
    {
        var panel = PlayUi.Instance!.backShopPanel;
        if (shopKey == 0 && !panel.ActiveSelf)
        {
            driver.Step();
            readUntil = now + ReadResult;
            return;
        }
        if (shopKey == ShopKeys.Length && !panel.ActiveSelf)
        {
            shopping = false;
            ShoppedAt = now;
            driver.Follow(run.Path);
        }
        else if (now >= readUntil && shopKey < ShopKeys.Length)
        {
            host.Input.Tap(ShopKeys[shopKey++]);
            readUntil = now + ReadResult;
        }
        driver.Release();
    }

    /// <summary>Plays the whole delivery.</summary>
    public void Run()
    {
        while (!Done)
            Step();
    }
}
