using System.Numerics;

namespace Ripplemere.Desktop;

/// <summary>
/// One line of an input script: what happens at which frame. <see cref="Point"/> is in pixels of a
/// 540 × 960 picture; <see cref="Key"/> is a letter, "escape", "f2" or "f3".
/// </summary>
public readonly record struct ScriptEvent(int Frame, ScriptEventKind Kind, Vector2 Point = default, string Key = "");
