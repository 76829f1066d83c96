namespace Zorvalee.Game.Services.Ads;

/// <summary>The banner calls of the network that serves banners.</summary>
public interface IBannerNetwork
{
    void ShowBanner();

    void HideBanner();

    void CreateBanner();
}
