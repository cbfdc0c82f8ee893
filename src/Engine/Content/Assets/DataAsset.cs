namespace FalseFloor.Engine;

/// <summary>
/// A designer's table: a file under "tables" that names its class with "type" and sets that class's fields. Each launch
/// reads its own copy, so the game may change it.
/// </summary>
[AssetFolder("tables", ".yaml")]
public abstract class DataAsset : Asset
{
    protected sealed override void Read(ContentFile file) => new ValueCompiler(owner: null).Fill(this, file.Root.Map);
}
