namespace Hauler.Platform;

/// <summary>What to share: files (a missing one is left out, the rest still goes), a subject, a text and a link.</summary>
public sealed record ShareRequest(IReadOnlyList<ShareFile> Files, string Subject, string Text, string Link)
{
    /// <summary>The message: the text, then a space and the link unless the text already holds it (any case).</summary>
    public string Body =>
        Link.Length == 0 || Text.Contains(Link, StringComparison.OrdinalIgnoreCase) ? Text : $"{Text} {Link}";
}
