using Hauler.Platform;
using Hauler.State;

namespace Hauler.Tests.Platform;

/// <summary>Buys a back and sells it back on alternate frames, as the back shop does: the money in the frame's
/// Update, the ownership later in the same frame, with the rest of a frame's work between them.</summary>
internal sealed class BackBuyer : Behaviour
{
    public const int Price = 500;
    public const int Money = 10_000;

    int round;

    protected override void Update()
    {
        var wallet = Balance.Instance!;
        if (round % 2 == 0)
            wallet.SpendTheBalance(Price);
        else
            wallet.EarnSomeBalance(Price);
    }

    protected override void LateUpdate()
    {
        Thread.Sleep(1);
        Prefs.SetInt(PrefKeys.HasBuyFixed, round % 2 == 0 ? 1 : 0);
        if (round++ == 0)
            Console.WriteLine("ready");
    }
}
