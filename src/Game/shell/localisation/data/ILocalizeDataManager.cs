namespace Veloria.LocalizationTool;

/// <summary>A store of translation rows.</summary>
public interface ILocalizeDataManager
{
    LocalizeData? GetLocalizeData(string key);

    void AddLocalizeData(LocalizeData localizedData);
}
