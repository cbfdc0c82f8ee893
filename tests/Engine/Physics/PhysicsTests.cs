/*
 * Builds bodies and colliders from short YAML texts and checks queries, contact messages and
 * motion. Queries answer straight after a spawn or a move, while falling and contact messages need
 * frames from Driver.Step or Driver.Wait. The nested ContactLog turns contact hooks into words in
 * Heard, which the tests compare in order.
 */
namespace FalseFloor.Tests;

public sealed class PhysicsTests : GameTest
{
    /// <summary>
    /// The centre lies half the height below zero, so the top is at y = 0 and a unit box rests at
    /// 0.5.
    /// </summary>
    const string Floor = "{at: [0, -0.5], BoxCollider2D: {size: [20, 1]}}";

    /// <summary>
    /// The ray comes down along x = 0. The circle's top is 2 × (1 + 0.5) = 3, as scale applies to
    /// offset and radius alike; the triangle's slope runs through the origin and faces up and left.
    /// </summary>
    [Theory]
    [InlineData("BoxCollider2D: {}", 0.5f, 0)]
    [InlineData("BoxCollider2D: {}, scale: [-2, 4]", 2, 0)]
    [InlineData("BoxCollider2D: {size: [4, 1]}, rotation: 90", 2, 0)]
    [InlineData("CircleCollider2D: {offset: [0, 1]}, scale: 2", 3, 0)]
    [InlineData("PolygonCollider2D: {points: [[-1, -1], [1, 1], [1, -1]]}", 0, -0.707f)]
    public void ARayFromAboveMeetsTheSurface(string shape, float top, float normalX)
    {
        Spawn($"{{{shape}}}");

        var hit = Physics2D.Raycast(new(0, 10), -Vector2.UnitY, 20, LayerMask.All);

        Assert.Equal(top, hit.Point.Y, 0.001f);
        Assert.Equal(normalX, hit.Normal.X, 0.001f);
        Assert.True(hit.Normal.Y > 0);
    }

    [Fact]
    public void ARayGivesTheNearestHitsInOrderAndSkipsWhatItStartsIn()
    {
        // Spawned out of order, so the hits must be sorted. The box at 0 holds the start, the one
        // at 2 is on another layer and the one at 3 is a trigger, which leaves the near faces at
        // 3.5 and 5.5; the array has no room for the box at 8.
        foreach (string box in new[] { "at: [6, 0]", "at: [8, 0]", "at: [0, 0]", "at: [4, 0]", "at: [2, 0], layer: Water" })
            Spawn($"{{{box}, BoxCollider2D: {{}}}}");
        Spawn("{at: [3, 0], BoxCollider2D: {isTrigger: true}}");
        var hits = new RaycastHit2D[2];

        int count = Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, float.PositiveInfinity, Layer.Default, hits);

        Assert.Equal([3.5f, 5.5f], hits.Take(count).Select(hit => hit.Distance));
    }

    [Fact]
    public void QueriesSeeAParentsMoveAtOnce()
    {
        var parent = Spawn("children: [{BoxCollider2D: {}}]").Transform;
        foreach (float x in new[] { 5f, 9f })
        {
            parent.Position = new Vector2(x, 0);
            // Unit boxes 0.9 apart overlap by 0.1. In the second round the point is 9 - 4 = 5,
            // where the child was just before.
            Assert.NotNull(Physics2D.OverlapBox(new(x + 0.9f, 0), Vector2.One, 0, LayerMask.All));
            Assert.Null(Physics2D.OverlapPoint(new(x - 4, 0), LayerMask.All));
        }

        parent.LocalScale = new Vector2(1, 0);
        Assert.False(Physics2D.Raycast(new(9, 5), -Vector2.UnitY, 10, LayerMask.All).IsHit);
    }

    [Fact]
    public void EveryEnterGetsOneExitEvenOnADisabledComponent()
    {
        var log = Spawn("{BoxCollider2D: {isTrigger: true}, ContactLog: {enabled: false}}").RequireComponent<ContactLog>();
        var visitor = Spawn("{CircleCollider2D: {}, Rigidbody2D: {bodyType: Kinematic}}");
        Spawn("BoxCollider2D: {}");

        Driver.Step(2);
        // Going off and on between two frames must still close the first contact with an exit
        // before the second enter.
        visitor.SetActive(false);
        visitor.SetActive(true);
        Driver.Step();
        visitor.Destroy();
        Driver.Step(3);

        Assert.Equal(["enter", "stay", "exit", "enter", "stay", "exit"], log.Heard);
    }

    [Fact]
    public void ABodyFallsRestsWithoutAllocatingAndWakesWithItsFloor()
    {
        var floor = Spawn(Floor).Transform;
        var box = Spawn("{at: [0, 3], BoxCollider2D: {}, Rigidbody2D: {mass: 3}, ContactLog: {}}");

        Driver.Wait(2);
        Assert.Equal(0.5f, box.Transform.Position.Y, 0.01f);
        Assert.Equal(["hit"], box.RequireComponent<ContactLog>().Heard);

        long allocated = GC.GetAllocatedBytesForCurrentThread();
        Driver.Wait(1);
        Assert.Equal(allocated, GC.GetAllocatedBytesForCurrentThread());

        // The floor climbs 100 × 0.01 = 1, so the resting box has to wake and settle at 0.5 + 1.
        for (int frame = 0; frame < 100; frame++)
        {
            floor.Position += new Vector2(0, 0.01f);
            Driver.Step();
        }
        Driver.Wait(2);
        Assert.Equal(1.5f, box.Transform.Position.Y, 0.02f);

        floor.GameObject.SetActive(false);
        Driver.Wait(1);
        Assert.True(box.Transform.Position.Y < -10);
    }

    [Fact]
    public void ForcesGoByMassAndConstraintsHold()
    {
        var body = Spawn("Rigidbody2D: {mass: 2, constraints: FreezePositionY}").RequireComponent<Rigidbody2D>();

        // The impulse gives 4 / 2 = 2 units a second. The plain force acts for one physics step of
        // 1/60 s and adds 120 / 2 / 60 = 1, so x is 3 after a second.
        body.AddForce(new Vector2(4, 4), ForceMode2D.Impulse);
        body.AddForce(new Vector2(120, 0));
        Driver.Wait(1);

        Assert.Equal(3, body.Transform.Position.X, 0.001f);
        Assert.Equal(0, body.Transform.Position.Y);
    }

    public sealed class ContactLog : Component
    {
        public List<string> Heard { get; } = [];

        protected override void OnTriggerEnter2D(Collider2D other) => Heard.Add("enter");

        protected override void OnTriggerStay2D(Collider2D other) => Heard.Add("stay");

        protected override void OnTriggerExit2D(Collider2D other) => Heard.Add("exit");

        /// <summary>
        /// Only the start of a collision is noted, so a box that bounced would log a second hit.
        /// </summary>
        protected override void OnCollisionEnter2D(Collider2D other) => Heard.Add("hit");
    }
}
