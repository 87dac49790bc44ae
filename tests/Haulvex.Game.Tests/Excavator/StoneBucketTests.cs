using System.Numerics;
using Haulvex.Game.Excavator;
using Haulvex.Game.Tests.Flow;
using Haulvex.Platform.Physics;

namespace Haulvex.Game.Tests.Excavator;

public class StoneBucketTests
{
    private static readonly Vector3 BucketAt = new(0f, 5f, 10f);
    private static readonly Vector3 Away = new(0f, 5f, 30f);

    /// <summary>
    /// The bucket trigger and, away from it, two stones and a lump of sand (bodies without gravity,
    /// moved by the test). The stone that stays is made first: within a step the bucket hears its
    /// colliders in the order they were made, so the other stone's leaving comes after the staying
    /// stone's step and is what the step ends with.
    /// </summary>
    private sealed class Fixture
    {
        public readonly StoneLevelFixture Level;
        public Rigidbody Staying = null!, Leaving = null!, Sand = null!;

        public Fixture()
        {
            Level = new StoneLevelFixture(extra: (e, _) =>
            {
                var bucket = StoneRig.Box(e, "Bucket", "Untagged", BucketAt, new Vector3(2f, 2f, 2f), trigger: true);
                bucket.SceneObject.AddComponent<BucketChecking>();
                Staying = StoneLevelFixture.Stone(e, Away, gravity: false);
                Leaving = StoneLevelFixture.Stone(e, Away + new Vector3(5f, 0f, 0f), gravity: false);
                Sand = StoneRig.Body(e, "Sand lump", "SandObj", Away + new Vector3(10f, 0f, 0f), new Vector3(0.4f, 0.4f, 0.4f), gravity: false);
            });
        }

        public StoneDropManager Guidance => Level.Guidance;

        public void Steps(int n) => Level.Rig.PhysicsSteps(n);

        public int LogCount(string line) => Level.Rig.Log.Count(l => l == line);
    }

    [Fact]
    public void A_stone_in_the_bucket_shows_the_first_path_and_quiets_the_check()
    {
        var f = new Fixture();
        f.Sand.Transform.Position = BucketAt;
        f.Steps(3);
        // Entered at the first step, occupied at the next two: each is logged, nothing is set.
        Assert.Equal(2, f.LogCount("Name : SandObj"));
        Assert.False(BucketChecking.TriggerEnterStone);
        Assert.False(f.Guidance.path1.ActiveSelf);

        f.Staying.Transform.Position = BucketAt;
        f.Steps(2);
        Assert.True(BucketChecking.TriggerEnterStone);
        Assert.True(f.Guidance.path1.ActiveSelf);
        Assert.False(f.Guidance.path2.ActiveSelf);
        Assert.Equal(1, f.LogCount("Name : StonerPlus"));
        Assert.Equal(1, f.LogCount("Name  2: StonerPlus"));

        // While the flag is set nothing inside is looked at, and the sand leaving changes nothing.
        int sandLines = f.LogCount("Name : SandObj");
        f.Steps(5);
        f.Sand.Transform.Position = Away;
        f.Steps(2);
        Assert.True(BucketChecking.TriggerEnterStone);
        Assert.Equal(sandLines, f.LogCount("Name : SandObj"));
        Assert.Equal(1, f.LogCount("Name : StonerPlus"));
    }

    [Fact]
    public void Any_stone_leaving_clears_the_flag_and_the_next_step_sets_it_again()
    {
        var f = new Fixture();
        f.Staying.Transform.Position = BucketAt;
        f.Leaving.Transform.Position = BucketAt + new Vector3(0.3f, 0f, 0f);
        f.Steps(3);
        Assert.True(BucketChecking.TriggerEnterStone);

        f.Leaving.Transform.Position = Away;
        f.Steps(1);
        Assert.False(BucketChecking.TriggerEnterStone);
        Assert.False(f.Guidance.path1.ActiveSelf);
        Assert.True(f.Guidance.path2.ActiveSelf);

        f.Steps(1);
        Assert.True(BucketChecking.TriggerEnterStone);
        Assert.True(f.Guidance.path1.ActiveSelf);
        Assert.False(f.Guidance.path2.ActiveSelf);
        Assert.Equal(2, f.LogCount("Name  2: StonerPlus"));
    }
}
