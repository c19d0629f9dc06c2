using Hauler.Platform;
using Hauler.Platform.Headless;
using Hauler.State;

namespace Hauler.Tests.Platform;

/// <summary>
/// The test assembly run as a program (<c>dotnet Hauler.Tests.dll --prefs-soak DIR</c>), for the tests that stop
/// a process while it writes its preferences. It rewrites the store's file as fast as it can: each round stores a
/// counter and a text derived from it, so a loaded file can be checked for consistency. The coalesced run leaves
/// the writing to the store and prints each counter once it is set, for the test that stops it with a signal. The
/// purchases run frames of an engine that buy a back and sell it back, for the test that kills it mid-purchase.
/// </summary>
public static class PreferenceSoak
{
    public static int Main(string[] args) => args switch
    {
        ["--prefs-soak", var folder] => Run(folder),
        ["--prefs-soak", var folder, "--coalesced"] => RunCoalesced(folder),
        ["--prefs-soak", var folder, "--purchases"] => RunPurchases(folder),
        _ => 2,
    };

    public static string TextFor(int round) => new((char)('a' + round % 26), 2000 + round % 5000);

    /// <summary>Starts this assembly as the soak in its own process.</summary>
    public static System.Diagnostics.Process Start(params string[] args) =>
        CommandLine.GameProcess.Start("Hauler.Tests.dll", ["--prefs-soak", .. args]);

    static int Run(string folder)
    {
        var store = PreferenceStore.Open(folder);
        for (int round = 0; ; round++)
        {
            store.SetInt("round", round);
            store.SetFloat("half", round * 0.5f);
            store.SetString("text", TextFor(round));
            store.Flush();
            if (round == 0)
                Console.WriteLine("ready");
        }
    }

    static int RunCoalesced(string folder)
    {
        var store = PreferenceStore.Open(folder);
        for (int round = 1; ; round++)
        {
            store.SetInt("round", round);
            Console.WriteLine(round);
            Thread.Sleep(1);
        }
    }

    static int RunPurchases(string folder)
    {
        var store = PreferenceStore.Open(folder);
        store.SetInt(PrefKeys.FirstTimePlay, 1);
        store.SetInt(PrefKeys.Balance, BackBuyer.Money);
        store.SetInt(PrefKeys.HasBuyFixed, 0);
        store.Flush();
        using var host = HeadlessHost.ForScene(() =>
        {
            new GameObject("Wallet").AddComponent<Balance>();
            new GameObject("Buyer").AddComponent<BackBuyer>();
        }, options: new HostOptions { Prefs = store });
        host.Load(0);
        while (true)
            host.Step();
    }
}
