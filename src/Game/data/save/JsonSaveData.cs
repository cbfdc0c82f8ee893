namespace KestrineGames.UserSaveData;

/// <summary>A top-level save record. Its public fields are what is stored: see <see cref="RecordJson"/>.</summary>
public abstract class JsonSaveData
{
    /// <summary>For a record's own use; loading never calls it.</summary>
    public virtual void Init() { }

    public virtual string ToJson() => RecordJson.Write(this);
}
