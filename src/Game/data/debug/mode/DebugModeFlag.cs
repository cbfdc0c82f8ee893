namespace Veloria.Utils;

/// <summary>When a tool is on. Any one of the set bits is enough, except for <see cref="DebugMode_DevBuild"/>.</summary>
[Flags]
public enum DebugModeFlag
{
    NotSet = 0,
    Release = 1,
    DevBuild = 2,
    Always = Release | DevBuild,
    DebugMode = 4,

    /// <summary>Needs both.</summary>
    DebugMode_DevBuild = DebugMode | DevBuild,
}
