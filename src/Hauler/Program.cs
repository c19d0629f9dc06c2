using Hauler.Platform.Headless;
using Hauler.Scenes;

namespace Hauler;

public static class Program
{
    public static int Main(string[] args)
    {
        var host = new HeadlessHost(GameScenes.CreateRegistry());
        host.Load(args.Length > 0 ? int.Parse(args[0], System.Globalization.CultureInfo.InvariantCulture) : 0);
        host.Step(600);
        Console.WriteLine(host.Engine.Scene.Name);
        return 0;
    }
}
