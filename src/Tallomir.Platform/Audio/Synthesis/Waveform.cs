namespace Tallomir.Platform.Audio.Synthesis;

/// <summary>The shape of one cycle of an oscillator.</summary>
public enum Waveform
{
    /// <summary>Pure tone: bells, chimes, thuds.</summary>
    Sine,

    /// <summary>Soft, flute-like: odd harmonics falling fast.</summary>
    Triangle,

    /// <summary>Hollow and bright: odd harmonics.</summary>
    Square,

    /// <summary>Buzzy: every harmonic; a creak when low.</summary>
    Saw,
}
