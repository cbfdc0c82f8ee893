namespace Veloria.ScenesManager;

/// <summary>Carries its children to the left and round again, so that a figure walking on the spot seems to get somewhere.</summary>
public sealed class Treadmill : Component
{
    [Field] float _speed = 2;
    [Field] float _length = 20;

    protected override void Update()
    {
        for (int i = 0; i < Transform.Children.Count; i++)
        {
            var child = Transform.Children[i];
            float x = child.LocalPosition.X - _speed * Time.DeltaTime;
            child.LocalPosition = child.LocalPosition with { X = x < -_length / 2 ? x + _length : x };
        }
    }
}
