/*
 * Runs the promo service from the command line until Ctrl+C, returning 0 after a normal stop, 1
 * when it cannot listen and 2 for bad arguments.
 */
using System.Globalization;
using System.Net;
using Tallomir.PromoService;

const int DefaultPort = 5080;
int port = DefaultPort;
// NumberStyles.None accepts digits only, so "+80" or " 80" leads to the usage text, as does 0 or
// 65536.
if (args.Length == 2 && args[0] == "--port" && int.TryParse(args[1], NumberStyles.None, CultureInfo.InvariantCulture, out int given) && given is > 0 and < 65536)
{
    port = given;
}
else if (args.Length != 0)
{
    Console.Error.WriteLine($"usage: PromoService [--port N]   (1..65535; {DefaultPort} by default)");
    return 2;
}

using var server = new PromoServer(port);
try
{
    server.Start();
}
catch (HttpListenerException taken)
{
    Console.Error.WriteLine($"PromoService: cannot listen on {server.Host}: {taken.Message}");
    return 1;
}

Console.WriteLine($"The more-games service answers on {server.Host} (Ctrl+C stops it).");
Console.WriteLine($"Point the game at it with a file more-games.json in its data folder: {{\"serviceHost\": \"{server.Host}\"}}");
Console.CancelKeyPress += (_, stop) =>
{
    // Stops the runtime from ending the process at once; closing the server instead ends
    // ServeAsync, and the program returns normally.
    stop.Cancel = true;
    server.Dispose();
};
await server.ServeAsync();
return 0;
