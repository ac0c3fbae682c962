namespace Verdelle.Desktop.Text;

/// <summary>One laid-out line: a range of the label's text.</summary>
public readonly record struct TextLine(int Start, int Length);
