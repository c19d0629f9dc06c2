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

    /// <summary>An error line naming the behaviour or component it concerns.</summary>
    public static void LogError(string message, Component context)
    {
        string where = context.Exists ? $"{context.GetType().Name} on '{context.GameObject.Name}'" : context.GetType().Name;
        Log($"{message} ({where})");
    }
}
