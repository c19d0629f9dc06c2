namespace Hauler.Platform;

/// <summary>
/// The share sheet of the desktop, drawn over the game: it offers to copy the message and link to the clipboard
/// or to open the folder that holds the picture, and reports what the player chose (<c>Shared</c> with the target
/// "clipboard" or "folder", or <c>NotShared</c> when closed). While it is up it takes every pointer and the keys
/// that move through its buttons (its host makes it one of the engine's input layers). A second request closes
/// the first as not shared. It opens no folder but the game's cache folder or one under it: a request names
/// files, and the file manager must not be pointed anywhere else through it.
/// </summary>
public sealed class InGameShareSheet : IShareSheet, IInputLayer
{
    public const string ClipboardTarget = "clipboard";
    public const string FolderTarget = "folder";

    readonly Action<string> copy;
    readonly Action<string> openFolder;
    readonly ICacheFolder cache;
    readonly Dictionary<int, ShareChoice> pressedOn = new();
    Action<ShareResult, string>? finished;

    /// <param name="copy">Puts a text on the system's clipboard.</param>
    /// <param name="openFolder">Shows a folder in the system's file manager.</param>
    /// <param name="cache">The only folder, with those under it, that the sheet opens.</param>
    public InGameShareSheet(Action<string> copy, Action<string> openFolder, ICacheFolder cache)
    {
        this.copy = copy;
        this.openFolder = openFolder;
        this.cache = cache;
    }

    /// <summary>The request on screen, if any.</summary>
    public ShareRequest? Request { get; private set; }

    /// <summary>The folder of the first file of the request that exists, when it is the cache folder or under it.</summary>
    public string? Folder { get; private set; }

    /// <summary>The picture shown on the sheet: the first file of the request that exists.</summary>
    public string? Picture { get; private set; }

    /// <summary>The button the keyboard is on.</summary>
    public ShareChoice Focus { get; private set; }

    public void Share(ShareRequest request, Action<ShareResult, string>? finished)
    {
        if (Request != null)
            End(ShareResult.NotShared, "");
        Picture = null;
        foreach (var file in request.Files)
        {
            if (File.Exists(file.Path))
            {
                Picture = Path.GetFullPath(file.Path);
                break;
            }
        }
        Folder = Picture != null && Path.GetDirectoryName(Picture) is { } folder && InCache(folder) ? folder : null;
        Request = request;
        this.finished = finished;
        Focus = ShareChoice.CopyMessage;
        pressedOn.Clear();
    }

    bool InCache(string folder)
    {
        string root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(cache.Path));
        return folder == root || folder.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal);
    }

    /// <summary>Whether the button can be used: the folder needs a picture that was written.</summary>
    public bool Offers(ShareChoice choice) => choice != ShareChoice.OpenFolder || Folder != null;

    public void Choose(ShareChoice choice)
    {
        if (Request == null || !Offers(choice))
            return;
        switch (choice)
        {
            case ShareChoice.CopyMessage:
                if (Run(copy, Request.Body))
                    End(ShareResult.Shared, ClipboardTarget);
                break;
            case ShareChoice.OpenFolder:
                if (Run(openFolder, Folder!))
                    End(ShareResult.Shared, FolderTarget);
                break;
            default:
                End(ShareResult.NotShared, "");
                break;
        }
    }

    public bool Route(InputModel input)
    {
        if (Request == null)
            return false;
        if (input.BackPressed)
        {
            Choose(ShareChoice.Cancel);
            return true;
        }
        if (input.KeyPressed(Key.Up) || input.KeyPressed(Key.W) || input.PadPressed(PadButton.DpadUp))
            Step(-1);
        if (input.KeyPressed(Key.Down) || input.KeyPressed(Key.S) || input.KeyPressed(Key.Tab) || input.PadPressed(PadButton.DpadDown))
            Step(1);
        if (input.SubmitPressed || input.KeyPressed(Key.Space))
        {
            Choose(Focus);
            return true;
        }
        var pointers = input.Pointers;
        for (int i = 0; i < pointers.Count; i++)
        {
            var p = pointers[i];
            input.ClaimPointer(p.fingerId);
            // A button acts when the pointer both went down and came up on it.
            if (p.phase == TouchPhase.Began && ButtonAt(p.position) is { } down)
                pressedOn[p.fingerId] = down;
            else if (p.phase == TouchPhase.Ended && pressedOn.Remove(p.fingerId, out var pressed) && ButtonAt(p.position) == pressed)
                Choose(pressed);
        }
        return true;
    }

    ShareChoice? ButtonAt(System.Numerics.Vector2 position)
    {
        for (var choice = ShareChoice.CopyMessage; choice <= ShareChoice.Cancel; choice++)
            if (Offers(choice) && AdCardLayout.Contains(ShareSheetLayout.Button(choice, Screen.Width, Screen.Height), position))
                return choice;
        return null;
    }

    void Step(int by)
    {
        var next = Focus;
        do
            next = (ShareChoice)(((int)next + by + 3) % 3);
        while (!Offers(next));
        Focus = next;
    }

    // A failing clipboard or file manager leaves the sheet up, so the player can pick again.
    static bool Run(Action<string> action, string argument)
    {
        try
        {
            action(argument);
            return true;
        }
        catch (Exception e)
        {
            Debug.Log($"Share sheet: {e.Message}");
            return false;
        }
    }

    void End(ShareResult result, string target)
    {
        var callback = finished;
        Request = null;
        finished = null;
        Picture = null;
        Folder = null;
        pressedOn.Clear();
        try
        {
            callback?.Invoke(result, target);
        }
        catch (Exception e)
        {
            Debug.Log($"Share result callback failed: {e}");
        }
    }
}
