namespace FalseFloor.Kit;

/// <summary>An object that returns to its pool instead of being destroyed.</summary>
public class PoolableObject : Component
{
    float _age;

    /// <summary>Above 0, it returns by itself after this many seconds.</summary>
    [Field] public float LifeTime { get; set; }

    public virtual void Destroy() => GameObject.SetActive(false);

    protected override void OnEnable() => _age = 0;

    protected override void Update()
    {
        if (LifeTime > 0 && (_age += Time.DeltaTime) >= LifeTime)
            Destroy();
    }
}
