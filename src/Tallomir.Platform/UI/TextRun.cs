using Tallomir.Platform.Rendering;

namespace Tallomir.Platform.UI;

/// <summary>
/// A stretch of a label's text in one style: characters <see cref="Start"/> ..
/// <see cref="Start"/> + <see cref="Length"/> of the source. A null colour or size means the
/// label's own; <see cref="Bold"/> adds to the label's bold flag.
/// </summary>
public readonly record struct TextRun(int Start, int Length, bool Bold = false, Color? Color = null, float? Size = null);
