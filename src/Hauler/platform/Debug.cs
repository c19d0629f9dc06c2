namespace Hauler.Platform;

/// <summary>The engine's debug log (standard error unless a host redirects it).</summary>
public static class Debug
{
    public static void Log(string line)
    {
        if (Engine.HasCurrent)
            Engine.Current.Log(line);
        else
            Console.Error.WriteLine(line);
    }
}
