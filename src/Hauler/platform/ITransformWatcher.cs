namespace Hauler.Platform;

/// <summary>Told when a watched transform's world pose may have changed, itself or through a parent.</summary>
internal interface ITransformWatcher
{
    void PoseChanged();
}
