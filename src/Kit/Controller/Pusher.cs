/*
 * Keeps a list of the controllers that a moving face is pushing and makes its path mover their
 * pusher platform, which their own step then travels with. That step calls Attach when it gives
 * way to a mover, and LateUpdate lets go of those no longer pushed.
 */
namespace FalseFloor.Kit;

/// <summary>A face of a path mover that drags along the characters it runs into, until they get clear of it.</summary>
public class Pusher : Component
{
    const float ReleaseDistance = 0.05f;

    [Field] Collider2D _collider = null!;

    readonly List<PounceController> _attached = [];

    [Field] public PathMovement BoundPathMovement { get; private set; } = null!;

    public void Attach(PounceController controller)
    {
        if (_attached.Contains(controller) || !IsPushing(controller))
            return;

        _attached.Add(controller);
        controller.SetPusherPlatform(BoundPathMovement);
    }

    protected override void LateUpdate()
    {
        // Runs backwards because Detach removes entries, which shifts the later ones.
        for (int i = _attached.Count - 1; i >= 0; i--)
        {
            if (!IsPushing(_attached[i]))
                Detach(i);
        }
    }

    protected override void OnDisable()
    {
        while (_attached.Count > 0)
            Detach(0);
    }

    bool IsPushing(PounceController controller)
    {
        if (!controller.IsActiveAndEnabled)
            return false;

        var (face, body) = (_collider.Bounds, controller.Bounds);
        // Positive only on the side the mover is heading for: a body at -1 and a speed of -2 give
        // 2. A mover at rest gives 0 and lets go.
        bool isAhead = (body.Center.X - face.Center.X) * BoundPathMovement.CurrentSpeed.X > 0;
        bool isLevel = body.Bottom < face.Top - ReleaseDistance && body.Top > face.Bottom + ReleaseDistance;
        return isAhead && isLevel && face.Grown(ReleaseDistance).Overlaps(body);
    }

    void Detach(int index)
    {
        _attached[index].SetPusherPlatform(null);
        _attached.RemoveAt(index);
    }
}
