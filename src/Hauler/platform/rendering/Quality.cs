namespace Hauler.Platform;

/// <summary>Drawing quality: high has shadows and anti-aliasing; auto picks low on a software renderer.</summary>
public enum Quality
{
    Auto,
    Low,
    High,
}
