namespace TapShot.Engine.Raylib;

/// <summary>An outline placed in an atlas whose pixels are still to be merged from its letter.</summary>
internal readonly record struct OutlineJob(int Letter, int Outline);
