namespace FalseFloor.Tests;

/// <summary>A recorder whose hooks run after those of ordinary components.</summary>
[RunOrder(10)]
public sealed class LateHookRecorder : HookRecorder;
