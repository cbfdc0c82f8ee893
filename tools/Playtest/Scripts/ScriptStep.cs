namespace FalseFloor.Playtest;

/// <summary>Carries out one line of a script. The argument is the rest of the line, after the step's name.</summary>
delegate void ScriptStep(GameDriver driver, string argument, TextWriter output);
