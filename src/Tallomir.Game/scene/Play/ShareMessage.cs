namespace Tallomir.Game.Content.Play;

/// <summary>The text the share button hands on: an invitation naming the game, then both store links.</summary>
public static class ShareMessage
{
    public static string For(string productName, string androidLink, string iosLink) =>
        "I am enjoying the amazing \"" + productName + "\" Game, \nDownload now and play with me! \n\nAndroid : " + androidLink + "\nIOS :" + iosLink;
}
