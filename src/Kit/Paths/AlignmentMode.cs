namespace FalseFloor.Kit;

/// <summary>Whose rotation turns a path about its origin.</summary>
public enum AlignmentMode
{
    None,
    ThisRotation,
    ParentRotation,
}
