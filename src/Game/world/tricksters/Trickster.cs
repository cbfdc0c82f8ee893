/*
 * Activate makes the real character blink out, waits for the length of the blink, then takes a
 * copy from the pool and shows it at the destination. Each copy that is out is kept in a set and
 * reports back through OnAvatarDisappeared; once the set is empty, the real one is shown again.
 */
namespace KestrineGames.Platformer;

/// <summary>Blinks a character out and copies of it in elsewhere. The real one returns when the last copy has gone.</summary>
public sealed class Trickster : Component
{
    [Field] GameObject _realTrickster = null!;

    readonly HashSet<TricksterAvatar> _activeAvatars = [];

    [Field] public ObjectPooler ObjectPooler { get; set; } = null!;

    TricksterAvatar RealAvatar => field ??= _realTrickster.RequireComponent<TricksterAvatar>();

    public void Activate(GameObject sender) => Activate(sender.Transform.Position);

    public void Activate(Vector2 destination) => StartRoutine(CoActivate(destination));

    /// <summary>Null when the pool is used up.</summary>
    public TricksterAvatar? SpawnAvatar(Vector2 position)
    {
        if (ObjectPooler.GetPooledGameObject() is not { } copy)
            return null;

        if (copy.GetComponent<PoolableObject>() is null)
            throw new InvalidOperationException($"{Name} is trying to spawn objects that don't have a PoolableObject component.");

        // Placed before it is woken, so that it does not show where it was last used.
        copy.Transform.Position = position;
        copy.SetActive(true);
        return copy.RequireComponent<TricksterAvatar>();
    }

    public void ToggleMainChar(bool shown)
    {
        if (!shown)
        {
            RealAvatar.Disappear();
            return;
        }
        _realTrickster.SetActive(true);
        RealAvatar.Appear();
    }

    public void OnAvatarDisappeared(TricksterAvatar avatar)
    {
        _activeAvatars.Remove(avatar);
        ReturnIfAlone();
    }

    IEnumerator<Wait> CoActivate(Vector2 destination)
    {
        ToggleMainChar(false);
        yield return Wait.Seconds(RealAvatar.BlinkAnimDuration);

        if (SpawnAvatar(destination) is not { } avatar)
        {
            // With the pool used up and no copy out, nobody would report back, so the real one
            // must return here.
            ReturnIfAlone();
            yield break;
        }
        _activeAvatars.Add(avatar);
        // The listener goes on before the copy appears. Setup ignores it on a copy used before,
        // which would otherwise report twice.
        avatar.Setup(OnAvatarDisappeared);
        avatar.Appear();
    }

    void ReturnIfAlone()
    {
        if (_activeAvatars.Count == 0)
            ToggleMainChar(true);
    }
}
