namespace Kobbrix.Game;

/// <summary>Pages of the menu canvas.</summary>
public enum Page
{
    /// <summary>Tanks: unlock and upgrade.</summary>
    VehiclePage = 0,
    /// <summary>Power-up levels.</summary>
    PowerUpPage = 1,
    /// <summary>Store products.</summary>
    ShopPage = 2,
    /// <summary>Settings.</summary>
    SettingPage = 3,
    /// <summary>Prestige.</summary>
    PrestigePage = 4,
    /// <summary>Daily sign-in.</summary>
    SignInPage = 5,
    /// <summary>Daily coin offers.</summary>
    GetCoinPage = 6,
    /// <summary>Daily bolt offers.</summary>
    GetBoltPage = 7,
    /// <summary>Earnings while away.</summary>
    IdleIncomePage = 8,
}
