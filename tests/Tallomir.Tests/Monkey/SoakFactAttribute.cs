namespace Tallomir.Tests.Monkey;

/// <summary>A test that runs only when <c>TALLOMIR_SOAK</c> is set: it takes minutes, so CI leaves it out.</summary>
public sealed class SoakFactAttribute : FactAttribute
{
    public SoakFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("TALLOMIR_SOAK")))
        {
            Skip = "set TALLOMIR_SOAK=1 to run the one-hour soak";
        }
    }
}
