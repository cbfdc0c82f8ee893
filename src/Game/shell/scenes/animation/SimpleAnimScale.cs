namespace Veloria.SimpleAnimation;

/// <summary>Scales its object evenly: content gives one number for each end.</summary>
public sealed class SimpleAnimScale : SimpleAnimScaleVector;
