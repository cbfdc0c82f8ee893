/*
 * Tells PathMovement.NextIndex which point follows the one just reached.
 */
namespace FalseFloor.Kit;

public enum CycleOptions
{
    BackAndForth,
    Loop,
    OnlyOnce,
    StopAtBounds,
    Random,
}
