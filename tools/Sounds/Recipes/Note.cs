namespace FalseFloor.Sounds.Recipes;

/// <summary>One note, timed in seconds. A drum hit has no frequency of its own.</summary>
readonly record struct Note(double Start, double Length, double Hz, double Gain);
