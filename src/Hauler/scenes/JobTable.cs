using Hauler.Outfit;
using Hauler.Scenes.Map;
using Hauler.World;
using Hauler.World.Routing;

namespace Hauler.Scenes;

/// <summary>
/// The endless jobs after the campaign: every cargo from its hut to each place that takes it (its factory and its
/// X mark), each with the limit and the reward its road distance gives.
/// </summary>
public static class JobTable
{
    /// <summary>The jobs for the cargo, and the campaign whose rewards they are paid in the range of.</summary>
    public static MissionTable.Row[] Build(IReadOnlyList<CargoKind> cargoes, IReadOnlyList<MissionTable.Row> campaign)
    {
        var runs = new List<(CargoKind Cargo, MapPlace Hut, MapPlace Place, float Metres)>();
        var path = new RoutePath(MapRoutes.Graph.MaxRoutePoints);
        foreach (var cargo in cargoes)
        {
            var hut = Array.Find(MapLayout.Places, p => p.ZoneTag == cargo.HutTag);
            if (hut == null)
                continue;
            foreach (var place in MapLayout.Places)
            {
                if (place.ZoneTag == cargo.FactoryTag)
                    runs.Add((cargo, hut, place, MapRoutes.Graph.Find(hut.Center, place.Center, path)));
            }
        }
        if (runs.Count == 0 || campaign.Count == 0)
            return [];
        float shortest = runs.Min(r => r.Metres);
        float longest = runs.Max(r => r.Metres);
        int least = campaign.Min(r => r.Mission.Reward);
        int most = campaign.Max(r => r.Mission.Reward);
        var rows = new MissionTable.Row[runs.Count];
        for (int i = 0; i < rows.Length; i++)
        {
            var (cargo, hut, place, metres) = runs[i];
            var job = new Mission(cargo.MissionTitle, hut.Sign, place.Sign, JobTerms.TimeLimit(metres), JobTerms.Reward(metres, shortest, longest, least, most),
                cargo, "Job" + hut.Name + place.Name)
            { Metres = metres };
            rows[i] = new MissionTable.Row(job, hut, place);
        }
        return rows;
    }
}
