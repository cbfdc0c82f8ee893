/*
 * Stores a Vector3 as three public floats, copied in by Set and rebuilt as a new value by Get.
 */
namespace KestrineGames.UserSaveData;

/// <summary>A saved point.</summary>
public sealed class Vector3Json
{
    public float x;
    public float y;
    public float z;

    public Vector3Json() { }

    public Vector3Json(float x, float y, float z) => Set(new Vector3(x, y, z));

    public void Set(Vector3 value) => (x, y, z) = (value.X, value.Y, value.Z);

    public Vector3 Get() => new(x, y, z);
}
