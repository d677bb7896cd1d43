/*
 * Checks CipherSettings.FromEnvironment through a dictionary lookup in place of the real process
 * environment, so it needs neither the game's statics nor their test collection.
 */
using Tallomir.Game.Progress;

namespace Tallomir.Tests.Game;

public sealed class CipherSettingsTests
{
    [Fact]
    public void EachTextComesFromItsVariableOrElseTheDefault()
    {
        // The counter key is overridden, the text IV is present but empty, and the other two are
        // absent; empty and absent must both give the default.
        var environment = new Dictionary<string, string>
        {
            [CipherSettings.CounterKeyVariable] = "00112233445566ff",
            [CipherSettings.TextIvVariable] = "",
        };

        CipherSettings settings = CipherSettings.FromEnvironment(environment.GetValueOrDefault);

        Assert.Equal(new CipherSettings("00112233445566ff", CipherSettings.Defaults.CounterIv, CipherSettings.Defaults.TextKey, CipherSettings.Defaults.TextIv), settings);
    }

    /// <summary>
    /// Uppercase digits, 15 characters, 17 characters and a non-hex g are refused.
    /// </summary>
    [Theory]
    [InlineData("00112233445566FF")]
    [InlineData("00112233445566f")]
    [InlineData("00112233445566ff0")]
    [InlineData("0011223344556gff")]
    public void AMalformedVariableStopsTheStartNamingTheVariableButNotItsValue(string value)
    {
        var environment = new Dictionary<string, string> { [CipherSettings.CounterIvVariable] = value };

        var refused = Assert.Throws<InvalidOperationException>(() => CipherSettings.FromEnvironment(environment.GetValueOrDefault));

        Assert.Contains(CipherSettings.CounterIvVariable, refused.Message);
        Assert.DoesNotContain(value, refused.Message);
    }
}
