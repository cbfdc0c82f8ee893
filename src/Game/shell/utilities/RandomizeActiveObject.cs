namespace FalseFloor.Game;

/// <summary>Leaves one of its objects active, picked at random when it starts.</summary>
public sealed class RandomizeActiveObject : Component
{
    [Field] GameObject[] _objects = [];

    protected override void Start()
    {
        int picked = Rng.Range(0, _objects.Length);
        for (int i = 0; i < _objects.Length; i++)
            _objects[i].SetActive(i == picked);
    }
}
