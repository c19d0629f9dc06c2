namespace Hauler.Platform;

/// <summary>
/// Ads made on the machine: after initialising it "loads" for a few seconds; an interstitial is a card over the
/// game that the player closes (Escape or the pad's B at once, its close control after <see cref="CloseDelay"/>); a
/// rewarded video is a <see cref="RewardedSeconds"/> card that reports watched or skipped; a banner is a strip at
/// an edge. It caps its cards as ad networks do: one of either kind in any <see cref="CardInterval"/>, none for
/// <see cref="DriveGrace"/> after a drive begins, none while the player moves faster than <see cref="WalkSpeed"/>,
/// none when the player turned them off; a request it does not honour is dropped, as one for an ad not ready
/// is. Cards show the tips the game gives. Nothing leaves the machine.
/// </summary>
public sealed class LocalAdService : IAdService
{
    public const float InterstitialLoadSeconds = 3f;
    public const float RewardedLoadSeconds = 4f;
    public const float BannerLoadSeconds = 2f;
    public const float CardInterval = 240f;
    public const float DriveGrace = 180f;
    public const float WalkSpeed = 1.5f;
    public const float CloseDelay = 1f;
    public const float RewardedSeconds = 5f;

    readonly Func<double> clock;
    readonly AdPreferences store;
    readonly AdContext context;
    readonly bool enabled;
    bool initialized;
    double interstitialReadyAt = double.PositiveInfinity;
    double rewardedReadyAt = double.PositiveInfinity;
    double bannerReadyAt = double.PositiveInfinity;
    double lastCardAt = double.NegativeInfinity;
    BannerPosition? bannerRequest;
    BannerKind bannerKind;

    /// <param name="clock">Seconds of game time, which never scales, so it is also real time.</param>
    /// <param name="enabled">False for <c>--no-ads</c>: every call is accepted and nothing ever shows.</param>
    /// <param name="tips">What the cards and the banner advertise, in turn; with none they show only their titles.</param>
    /// <param name="context">What the game says of the player: cards wanted, the drive and its speed.</param>
    public LocalAdService(Func<double> clock, bool enabled, AdPreferences store, IReadOnlyList<string> tips, AdContext context)
    {
        this.clock = clock;
        this.enabled = enabled;
        this.store = store;
        this.context = context;
        Tips = tips;
    }

    /// <summary>What the cards and the banner advertise.</summary>
    public IReadOnlyList<string> Tips { get; }

    public AdCard? Card { get; private set; }

    /// <summary>The banner on screen, if any.</summary>
    public BannerPosition? Banner => bannerRequest != null && clock() >= bannerReadyAt ? bannerRequest : null;

    public BannerKind BannerKind => bannerKind;

    public bool Initialized => initialized;

    /// <summary>Where a failing completion callback is reported; play goes on.</summary>
    public Action<string> Log { get; set; } = static line => Console.Error.WriteLine(line);

    public void SetConsent(bool granted) => store.Consent = granted;

    public void SetConsumerPrivacyConsent(bool granted) => store.PrivacyConsent = granted;

    public void Initialize()
    {
        if (initialized || !enabled)
            return;
        initialized = true;
        double now = clock();
        interstitialReadyAt = now + InterstitialLoadSeconds;
        rewardedReadyAt = now + RewardedLoadSeconds;
        bannerReadyAt = now + BannerLoadSeconds;
    }

    public bool IsInterstitialAvailable() => clock() >= interstitialReadyAt && CardAllowed();

    public bool IsRewardedVideoAvailable() => clock() >= rewardedReadyAt && CardAllowed();

    public void ShowInterstitial(Action? closed = null)
    {
        if (!IsInterstitialAvailable())
            return;
        double now = clock();
        lastCardAt = now;
        interstitialReadyAt = now + InterstitialLoadSeconds;
        Card = new AdCard(AdCardKind.Interstitial, now, NextTip(), closed, null);
    }

    public void ShowRewardedVideo(Action<bool> finished)
    {
        if (!IsRewardedVideoAvailable())
            return;
        double now = clock();
        lastCardAt = now;
        rewardedReadyAt = double.PositiveInfinity;
        Card = new AdCard(AdCardKind.RewardedVideo, now, NextTip(), null, finished);
    }

    /// <summary>The cap: a card now would not be the second in its interval, nor come early in a drive, nor stop a
    /// moving truck, nor come to a player who turned cards off.</summary>
    bool CardAllowed()
    {
        if (Card != null || !context.CardsWanted)
            return false;
        double now = clock();
        if (now - lastCardAt < CardInterval)
            return false;
        if (context.DriveStartedAt is { } began && now - began < DriveGrace)
            return false;
        return context.Speed <= WalkSpeed;
    }

    public void ShowBanner(BannerPosition position, BannerKind kind)
    {
        if (!initialized)
            return;
        bannerRequest = position;
        bannerKind = kind;
    }

    public void HideBanner() => bannerRequest = null;

    /// <summary>Seconds the card has been up.</summary>
    public float CardAge => Card == null ? 0f : (float)(clock() - Card.OpenedAt);

    /// <summary>The close (or skip) control shows once the card has been up for <see cref="CloseDelay"/>.</summary>
    public bool CanClose => Card != null && CardAge >= CloseDelay;

    /// <summary>A click on the close control, which takes effect once it shows.</summary>
    public void Close()
    {
        if (CanClose)
            Dismiss();
    }

    /// <summary>The player's close key: the card goes at once; a rewarded video closed before its end counts as skipped.</summary>
    public void Dismiss()
    {
        if (Card != null)
            End(Card.Kind == AdCardKind.RewardedVideo && CardAge >= RewardedSeconds);
    }

    /// <summary>Once a frame: a rewarded video that has played to its end closes as watched.</summary>
    public void Tick()
    {
        if (Card is { Kind: AdCardKind.RewardedVideo } && CardAge >= RewardedSeconds)
            End(watched: true);
    }

    void End(bool watched)
    {
        var card = Card!;
        Card = null;
        if (card.Kind == AdCardKind.RewardedVideo)
            rewardedReadyAt = clock() + RewardedLoadSeconds;
        try
        {
            card.Closed?.Invoke();
            card.Finished?.Invoke(watched);
        }
        catch (Exception e)
        {
            Log($"ad completion callback failed: {e}");
        }
    }

    string NextTip()
    {
        var tips = Tips;
        if (tips.Count == 0)
            return "";
        int i = store.TipIndex;
        i = (i % tips.Count + tips.Count) % tips.Count;
        store.TipIndex = (i + 1) % tips.Count;
        return tips[i];
    }
}
