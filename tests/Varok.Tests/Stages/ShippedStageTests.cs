namespace Varok.Tests.Stages;

public class ShippedStageTests
{
    /// <summary>Offsets that cover the square in which a unit may appear round its spawn point.</summary>
    private static readonly Vector2[] Scatter =
        [.. from x in Enumerable.Range(-3, 7) from y in Enumerable.Range(-3, 7) select new Vector2(x, y) / 2];

    public static TheoryData<int> Stages => [.. Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "content", "Stages"))
        .Select(path => int.Parse(Path.GetFileNameWithoutExtension(path)))];

    [Theory]
    [MemberData(nameof(Stages))]
    public void Everything_can_be_walked_to_and_looked_at(int id)
    {
        using var host = new StageHost();
        var key = DataManager.Instance.StageinfoDic[id].prefabname;
        var stage = host.Finish(Catalogue.Instantiate(key).Task).Get<StageObject>();
        var mesh = NavMesh.Active!;
        var enemies = stage.enemyObjRoot.AllBelow<MEnemyObj>().ToList();
        var bosses = enemies.Where(enemy => enemy.IsEnemyBoss).Select(boss => boss.Owner).ToList();
        var isChallenge = UserData.IsWaveStageID(id);

        Assert.Equal(isChallenge ? 0 : 1, bosses.Count);
        Assert.Equal(isChallenge, stage.varokeCastleSpawnPoint is not null);
        Assert.Equal(isChallenge, stage.enemySpawnPos.Count > 0);

        SceneObject[] castles = stage.varokeCastleSpawnPoint is { } castle ? [castle] : [];
        var places = enemies.Select(enemy => enemy.Owner).Concat(stage.wayPointLists).Concat(castles)
            .Select(place => place.Position.XY());
        var arrivals = stage.enemySpawnPos.Append(stage.heroSpawnPos)
            .SelectMany(point => Scatter.Select(by => point.Position.XY() + by));
        Assert.All(places.Concat(arrivals), point =>
            Assert.True(mesh.Contains(point) && mesh.AreConnected(point, stage.heroSpawnPos.Position.XY()), "Out of reach."));

        // The camera would never arrive at a target outside its bounds. A castle defence's camera holds still over the castle,
        // so its bounds may be a single point, and it follows the party only as far as they reach.
        var followed = (isChallenge ? [] : stage.wayPointLists.Concat(bosses).Append(stage.heroSpawnPos))
            .Select(target => target.Position + stage.FollowOffset);
        var looked = isChallenge ? [] : bosses.Append(stage.heroSpawnPos).Select(target => target.Position);
        Assert.All(followed.Concat(looked), target =>
        {
            Assert.InRange(target.X, stage.SizeMinX, stage.SizeMaxX);
            Assert.InRange(target.Y, stage.SizeMinY, stage.SizeMaxY);
        });
        Assert.Empty(host.Problems);
    }
}
