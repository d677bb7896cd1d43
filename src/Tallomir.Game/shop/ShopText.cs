using System.Globalization;
using Tallomir.Platform.Scenes;
using Tallomir.Platform.UI;

namespace Tallomir.Game.Shop;

/// <summary>Numbers on the shop panels' labels: plain decimal text.</summary>
internal static class ShopText
{
    public static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    public static void Set(Label? label, int value)
    {
        if (label.IsPresent())
        {
            label.Text = Number(value);
        }
    }
}
