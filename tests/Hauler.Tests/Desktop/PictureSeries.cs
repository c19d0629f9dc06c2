using Hauler.Platform;
using Hauler.Platform.Desktop;

namespace Hauler.Tests.Desktop;

/// <summary>
/// A test's pictures by name, each taken a frame after what was just changed. <see cref="Shows"/> asserts that a
/// picture shows what it was taken for: over the widget it is for, it differs from an earlier picture that does
/// not have it (or has it otherwise, as in normal text).
/// </summary>
internal sealed class PictureSeries(DesktopSession session, string prefix) : IDisposable
{
    /// <summary>Mean channel difference below which two areas count as the same picture (the scene behind moves a little).</summary>
    const float Least = 4f;

    readonly Dictionary<string, Picture> taken = new();

    /// <summary>The picture of that name, held until the series is disposed.</summary>
    public Picture Shoot(string name)
    {
        session.Frame(1f / 60f);
        var picture = Shots.Shoot(session, prefix + name);
        if (taken.Remove(name, out var old))
            old.Dispose();
        taken[name] = picture;
        return picture;
    }

    public Picture this[string name] => taken[name];

    /// <summary>Takes the picture and asserts that, over <paramref name="shown"/>, it is not the picture named <paramref name="against"/>.</summary>
    public Picture Shows(string name, GameObject shown, string against)
    {
        Assert.True(shown.ActiveInHierarchy, $"{name}: {shown.Name} is not on");
        var picture = Shoot(name);
        var area = picture.AreaOf(shown.GetComponent<RectTransform>() ?? throw new InvalidOperationException($"{shown.Name} is no widget"));
        Assert.True(area.Width > 0 && area.Height > 0, $"{name}: {shown.Name} is off the picture");
        float difference = picture.Difference(taken[against], area);
        Assert.True(difference > Least, $"{name}: {shown.Name} looks as in {against} ({difference:0.00} apart)");
        return picture;
    }

    public void Dispose()
    {
        foreach (var picture in taken.Values)
            picture.Dispose();
    }
}
