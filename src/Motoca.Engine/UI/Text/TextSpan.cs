namespace Motoca.Engine;

/// <summary>A stretch of text in one colour and weight, as rich-text parsing yields it.</summary>
public readonly record struct TextSpan(string text, Color color, bool bold);
