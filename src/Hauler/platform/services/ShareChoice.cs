namespace Hauler.Platform;

/// <summary>The buttons of the in-game share sheet, top to bottom.</summary>
public enum ShareChoice
{
    CopyMessage,
    OpenFolder,
    Cancel,
}
