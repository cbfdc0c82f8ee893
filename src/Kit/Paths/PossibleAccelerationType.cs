/*
 * Selects how PathMovement.MoveAlongThePath sizes the step towards its target.
 */
namespace FalseFloor.Kit;

public enum PossibleAccelerationType
{
    ConstantSpeed,
    EaseOut,
    AnimationCurve,
}
