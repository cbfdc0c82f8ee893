/*
 * Gives the starting sign of a path, or of checkpoint order.
 */
namespace FalseFloor.Kit;

public enum MovementDirection
{
    Ascending,
    Descending,
}
