/*
 * Checks where DataFolder.Resolve puts the data folder, one theory row for each rule of
 * precedence. The test turns a row's environment list into a dictionary and passes Resolve a
 * lookup over it together with the platform flag, so the row supplies both inputs whatever machine
 * runs the tests.
 */
using Tallomir.Platform.Storage;

namespace Tallomir.Tests.Storage;

public sealed class DataFolderTests
{
    // Each case: --data-dir value, environment as "NAME=value" pairs, Windows or not, the expected
    // folder as path parts.
    public static TheoryData<string?, string[], bool, string[]> Cases => new()
    {
        { "cli", ["TALLOMIR_DATA_DIR=/env", "APPDATA=/roaming", "XDG_DATA_HOME=/xdg", "HOME=/home/ana"], false, ["cli"] },
        { "cli", ["TALLOMIR_DATA_DIR=/env", "APPDATA=/roaming"], true, ["cli"] },
        { "", ["TALLOMIR_DATA_DIR=/env", "XDG_DATA_HOME=/xdg"], false, ["/env"] },
        { null, ["TALLOMIR_DATA_DIR=/env", "APPDATA=/roaming"], true, ["/env"] },
        { null, ["TALLOMIR_DATA_DIR=", "APPDATA=/roaming", "XDG_DATA_HOME=/xdg", "HOME=/home/ana"], true, ["/roaming", "Tallomir"] },
        { null, ["APPDATA=/roaming", "XDG_DATA_HOME=/xdg", "HOME=/home/ana"], false, ["/xdg", "tallomir"] },
        { null, ["XDG_DATA_HOME=", "HOME=/home/ana"], false, ["/home/ana", ".local", "share", "tallomir"] },
        { null, ["XDG_DATA_HOME=relative/data", "HOME=/home/ana"], false, ["/home/ana", ".local", "share", "tallomir"] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void ResolvesInOrderOfPrecedence(string? commandLineDir, string[] environment, bool isWindows, string[] expected)
    {
        // Splits at the first '=' only. "TALLOMIR_DATA_DIR=" becomes a name with an empty value, a
        // different input from an unlisted name, for which the lookup returns null.
        Dictionary<string, string> variables = environment
            .Select(pair => pair.Split('=', 2))
            .ToDictionary(parts => parts[0], parts => parts[1]);

        string folder = DataFolder.Resolve(commandLineDir, "Tallomir", "TALLOMIR_DATA_DIR", name => variables.GetValueOrDefault(name), isWindows);

        // Path.Combine uses the separator of the machine running the tests, so the Windows rows
        // hold on other systems too.
        Assert.Equal(Path.Combine(expected), folder);
    }
}
