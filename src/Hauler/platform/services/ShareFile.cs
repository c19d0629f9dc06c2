namespace Hauler.Platform;

/// <summary>A file handed to the share sheet, with its MIME type when known.</summary>
public readonly record struct ShareFile(string Path, string? MimeType = null);
