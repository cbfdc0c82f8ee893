namespace FalseFloor.Engine;

/// <summary>What a <see cref="ContentHandle"/> gives back when it is released.</summary>
interface IContentClaim
{
    void Release();
}
