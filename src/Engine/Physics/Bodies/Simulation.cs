/*
 * Step first matches the proxies to the solid colliders, then accelerates the registered bodies,
 * moves those without a proxy directly, and last lets the library solve the rest. The list and the
 * dictionary of proxies hold the same entries and must change together.
 */
using nkast.Aether.Physics2D.Dynamics;

namespace FalseFloor.Engine;

/// <summary>
/// Moves the rigid bodies. The physics library is brought in only while a solid dynamic body exists, since nothing else can
/// be deflected; most stages never pay for it.
/// </summary>
static class Simulation
{
    static readonly List<Rigidbody2D> s_bodies = [];
    static readonly List<BodyProxy> s_proxies = [];
    static readonly Dictionary<Component, BodyProxy> s_proxyOf = [];
    static World? s_world;

    public static void Add(Rigidbody2D body) => s_bodies.Add(body);

    public static void Remove(Rigidbody2D body) => s_bodies.Remove(body);

    public static void Step(float seconds)
    {
        bool needsSolver = HasSolidDynamicBody();
        // The world gets zero gravity, because Accelerate already adds it to the velocities.
        if (needsSolver)
            GatherProxies(s_world ??= new World(default(nkast.Aether.Physics2D.Common.Vector2)));
        else if (s_world is not null)
            DropWorld();

        foreach (var body in s_bodies)
        {
            body.Accelerate(seconds);
            // Solve moves a body that has a proxy; moving it here too would count its velocity
            // twice. Kinematic bodies move now, so that their proxies chase the new place in this
            // same step.
            if (!s_proxyOf.ContainsKey(body))
                body.MoveBy(body.Velocity * seconds, body.AngularVelocity * seconds);
        }

        if (s_world is not null)
            Solve(s_world, seconds);
    }

    static bool HasSolidDynamicBody()
    {
        foreach (var collider in ColliderIndex.All)
        {
            if (collider is { AttachedRigidbody.IsDynamic: true, IsTrigger: false })
                return true;
        }
        return false;
    }

    static void GatherProxies(World world)
    {
        foreach (var proxy in s_proxies)
            proxy.Colliders.Clear();

        foreach (var collider in ColliderIndex.All)
        {
            // The colliders of a dynamic body share its proxy; any other solid collider is an
            // obstacle of its own, even on a kinematic body.
            if (!collider.IsTrigger)
                ProxyOf(collider.AttachedRigidbody is { IsDynamic: true } body ? body : collider, world).Colliders.Add(collider);
        }

        // Runs backwards, because RemoveAt shifts the later entries.
        for (int i = s_proxies.Count - 1; i >= 0; i--)
        {
            if (s_proxies[i].Colliders.Count > 0)
                continue;

            s_proxies[i].Leave();
            s_proxyOf.Remove(s_proxies[i].Owner);
            s_proxies.RemoveAt(i);
        }
    }

    static BodyProxy ProxyOf(Component owner, World world)
    {
        if (!s_proxyOf.TryGetValue(owner, out var proxy))
            s_proxies.Add(s_proxyOf[owner] = proxy = new BodyProxy(owner, world));
        return proxy;
    }

    static void Solve(World world, float seconds)
    {
        foreach (var proxy in s_proxies)
            proxy.BeforeStep(seconds);
        world.Step(seconds);
        foreach (var proxy in s_proxies)
            proxy.AfterStep();
    }

    static void DropWorld()
    {
        s_world = null;
        s_proxies.Clear();
        // A key left behind would make Step skip MoveBy for a body that nothing solves.
        s_proxyOf.Clear();
    }
}
