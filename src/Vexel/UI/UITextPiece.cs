namespace Vexel.UI;

/// <summary>A piece of one line in one span's colour and face, x in pixels from the line's start.</summary>
public readonly record struct UITextPiece(string Text, int Span, float X, float Width);
