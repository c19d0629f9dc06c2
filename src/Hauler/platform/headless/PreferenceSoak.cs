namespace Hauler.Platform.Headless;

/// <summary>
/// Rewrites the store's file as fast as it can, for the test that kills the process mid-write: each round
/// stores a counter and a text derived from it, so a loaded file can be checked for consistency. The
/// coalesced run leaves the writing to the store and prints each counter once it is set, for the test that
/// stops the process with a signal.
/// </summary>
public static class PreferenceSoak
{
    public static string TextFor(int round) => new((char)('a' + round % 26), 2000 + round % 5000);

    public static int Run(string folder)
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

    public static int RunCoalesced(string folder)
    {
        var store = PreferenceStore.Open(folder);
        for (int round = 1; ; round++)
        {
            store.SetInt("round", round);
            Console.WriteLine(round);
            Thread.Sleep(1);
        }
    }
}
