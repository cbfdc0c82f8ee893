/*
 * Gives each hook its own bit, so that one value can hold a set of hooks, such as those a
 * component has or is listed for, tested with & and changed with |= and &= ~.
 */
namespace FalseFloor.Engine;

/// <summary>The hooks of a <see cref="Component"/>, named after its methods.</summary>
[Flags]
enum Hook
{
    None = 0,
    Awake = 1 << 0,
    OnEnable = 1 << 1,
    Start = 1 << 2,
    FixedUpdate = 1 << 3,
    Update = 1 << 4,
    LateUpdate = 1 << 5,
    OnDisable = 1 << 6,
    OnDestroy = 1 << 7,
    OnApplicationPause = 1 << 8,
    OnApplicationFocus = 1 << 9,
    OnApplicationQuit = 1 << 10,
    OnTriggerEnter2D = 1 << 11,
    OnTriggerStay2D = 1 << 12,
    OnTriggerExit2D = 1 << 13,
    OnCollisionEnter2D = 1 << 14,
    OnCollisionStay2D = 1 << 15,
    OnCollisionExit2D = 1 << 16,
}
