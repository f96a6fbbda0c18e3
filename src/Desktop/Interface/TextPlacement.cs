using HungryFrost.Engine;
using Raylib_cs;

namespace HungryFrost.Desktop.Interface;

/// <summary>A widget's text as it is drawn: the box it is laid out in (window pixels), the size, the alignment and whether it wraps.</summary>
public readonly record struct TextPlacement(string Text, Rectangle Box, float Size, TextAlign Align, bool Wrap);
