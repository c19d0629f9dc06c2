namespace Hauler.Scenes.Map;

/// <summary>What a place on the map is: it sets how far back its building stands and how much level ground it gets.</summary>
public enum PlaceKind
{
    Hut,
    Factory,
    Shop,
    Mark,
}
