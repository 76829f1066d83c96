using Zorvalee.Engine.Audio;
using Zorvalee.Game.Data;
using Zorvalee.Game.Menu.Router.Seams;
using Zorvalee.Game.Run.Runner;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Rewards.Pets;

// Buying and selecting. The ownership flag is written before the coins are saved, so the one save that stores
// the coins stores what they paid for too: a quit between the two can never lose a purchase. An item already
// owned is never sold again, however fast the buy button is tapped.
public sealed partial class PlayerManager
{
    /// <summary>The coin buy button of the shown pet or cart.</summary>
    public void ButtonPlayerBuyByCoins()
    {
        if (!Clicked())
        {
            return;
        }
        if (currentPage == TabPets)
        {
            if (StaticData.IsPlayerUnlock(playerIndex))
            {
                return;
            }
            if (!Pay(currentPlayerPrice))
            {
                return;
            }
            StaticData.SetIsPlayerUnlock(playerIndex, "true");
            Modules.SaveCoin();
            CheckPlayerDetail();
        }
        else
        {
            if (StaticData.IsCartUnlock(cartIndex))
            {
                return;
            }
            if (!Pay(currentCartPrice))
            {
                return;
            }
            StaticData.SetIsCartUnlock(cartIndex, "true");
            Modules.SaveCoin();
            CheckCartDetail();
        }
        Bought();
    }

    /// <summary>The coin buy button of the shown skin.</summary>
    public void ButtonPlayerSkinBuy()
    {
        if (!Clicked())
        {
            return;
        }
        string skin = ShownSkin;
        if (currentPage != TabPets || !StaticData.IsPlayerUnlock(playerIndex) || StaticData.IsSkinPlayerUnlock(playerIndex, skin))
        {
            return;
        }
        if (!Pay(currentSkinPrice))
        {
            return;
        }
        StaticData.SetIsPlayerSkinUnlock(skin, playerIndex, "true");
        Modules.SaveCoin();
        CheckPlayerDetail();
        Bought();
    }

    /// <summary>The select button: the shown pet (in the shown skin when it is owned) or the shown cart becomes the player's.</summary>
    public void SelectPlayer()
    {
        if (!Clicked())
        {
            return;
        }
        if (currentPage == TabPets)
        {
            if (!StaticData.IsPlayerUnlock(playerIndex))
            {
                return;
            }
            StaticData.SetPlayerIndex(playerIndex);
            string skin = ShownSkin;
            if (StaticData.IsSkinPlayerUnlock(playerIndex, skin))
            {
                StaticData.SetPlayerSkinType(playerIndex, skin);
            }
            Modules.codeHeroUse = RunnerFactory.HeroCode(playerIndex);
            Modules.SaveBodyHero();
            uiTweener?.PlayerSelected();
            // The menu's runner is made again from the new pet's template.
            Modules.pageMainGame?.CreatePets();
            return;
        }
        if (!StaticData.IsCartUnlock(cartIndex))
        {
            return;
        }
        StaticData.SetCartIndex(cartIndex);
        (Modules.mainCharacter?.GetComponent<PetCart>())?.Apply();
        currentPage = TabPets;
        DisableAllCarts();
        CheckPlayerDetail();
    }

    // Takes the price off the coins, or asks for the not-enough-coins notice and changes nothing.
    private bool Pay(int price)
    {
        if (Modules.totalCoin < price)
        {
            uiTweener?.ShowPopUp(PopUpCodes.insufficientCoins);
            return false;
        }
        Modules.totalCoin -= price;
        return true;
    }

    private void Bought()
    {
        uiTweener?.UpdateAllCurrency();
        var clip = audioUnlock ?? Menu.Kit.MenuSounds.Get("unlock");
        if (clip != null && Modules.volumeAction > 0)
        {
            AudioPool.PlayOneShot(clip);
        }
    }
}
