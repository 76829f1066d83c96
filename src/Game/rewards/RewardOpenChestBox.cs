using Zorvalee.Engine.Animation;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Logging;
using Zorvalee.Game.Menu.Bridge;
using Zorvalee.Game.Run.State;
using static Zorvalee.Game.Rewards.RewardUi;

namespace Zorvalee.Game.Rewards;

/// <summary>
/// The open chest: one card per reward comes out of it, one per tap. A tap on a shown card sends it out
/// ("TapToOutCard"); the next tap shakes the chest for the next card ("TapToSpawnCart"). Taps closer than
/// <see cref="TapGap"/> seconds to the last card step are ignored. After the last card the page shows the claim panel.
/// </summary>
public sealed class RewardOpenChestBox : Behaviour
{
    public const string ActionOutCard = "TapToOutCard";
    public const string ActionSpawnCard = "TapToSpawnCart";

    /// <summary>Seconds after a card step before a tap counts.</summary>
    public const float TapGap = 0.3f;

    public RewardPage? rewardPage;
    public Animator? anim;
    public Animator? animShadow;
    public Animator? spawnCardAnim;
    public RewardBoxCart? cartClass;
    public GameObject? cartParticleIn;
    public GameObject? cartParitcleOut;
    public GameObject? cartParticleIdle;
    public bool firstTime;
    public List<GameObject> stars = new();
    public int totalReward = 3;
    public int currentReward = 1;
    public Animator? rayAnimator;
    public string action = "";
    public float lastActionTime;

    public void OpenChestBox(int total)
    {
        SetActive(cartParticleIn, false);
        SetActive(cartParitcleOut, false);
        SetActive(cartParticleIdle, false);
        totalReward = total;
        if (!firstTime)
        {
            anim?.SetTrigger("Shake");
        }
        else
        {
            SpawnCard();
        }
        firstTime = true;
        SetStars();
    }

    public void SetStars()
    {
        for (int i = 0; i < stars.Count; i++)
        {
            SetActive(stars[i], i < totalReward);
        }
    }

    /// <summary>Clip event at the end of the chest's shake: the next card comes out.</summary>
    public void ShakeComplete()
    {
        SpawnCard();
        if (!gameObject.activeSelf)
        {
            gameObject.SetActive(true);
        }
        anim?.SetTrigger("Idle");
        animShadow?.SetTrigger("Idle");
    }

    /// <summary>Clip event of the shake: the surprise sound while cards remain.</summary>
    public void SpawnCartSFX()
    {
        if (currentReward <= totalReward)
        {
            Modules.PlayAudioClipFree(Modules.audioSurprise, false);
        }
    }

    public void ResetData()
    {
        currentReward = 1;
        firstTime = false;
        action = "";
    }

    public void SpawnCard()
    {
        if (currentReward > totalReward || rewardPage == null)
        {
            return;
        }
        int index = currentReward - 1;
        if (index < rewardPage.rewardData.Count && cartClass != null && !cartClass.IsDestroyed)
        {
            var reward = rewardPage.rewardData[index];
            cartClass.rewardOpenChestBox = this;
            SetText(cartClass.headerText, RewardPage.CardTitle(reward.rewardName));
            SetText(cartClass.valueText, reward.value.ToString(System.Globalization.CultureInfo.InvariantCulture));
            if (cartClass.symbol != null && !cartClass.symbol.IsDestroyed)
            {
                cartClass.symbol.sprite = UIManager.instance?.GetRewardIconSprite(reward.rewardType) ?? RewardIcons.Sprite(reward.rewardType);
            }
        }
        rayAnimator?.SetBool("In", true);
        if (spawnCardAnim != null && !spawnCardAnim.IsDestroyed)
        {
            spawnCardAnim.gameObject.SetActive(true);
            spawnCardAnim.SetTrigger("Spawn");
        }
        SetActive(cartParticleIn, true);
        rewardPage.FlashChestBox();
    }

    public void LoadCarOutEffect()
    {
        SetActive(cartParticleIn, false);
        SetActive(cartParitcleOut, true);
    }

    public void SpawnCardFinish()
    {
        SetActive(cartParticleIdle, true);
        action = ActionOutCard;
        lastActionTime = Time.time;
        SetActive(cartParitcleOut, false);
    }

    public void SpawnCardOut()
    {
        currentReward += 1;
        SetActive(cartParticleIdle, false);
        action = ActionSpawnCard;
        lastActionTime = Time.time;
        if (spawnCardAnim != null && !spawnCardAnim.IsDestroyed)
        {
            spawnCardAnim.gameObject.SetActive(false);
        }
        rayAnimator?.SetBool("In", false);
        if (currentReward > totalReward)
        {
            Log.Info("Chest: last card out.");
            rewardPage?.RewardFinished();
        }
    }

    protected override void Update()
    {
        if (!RewardPage.TapPressed() || Time.time < lastActionTime + TapGap)
        {
            return;
        }
        if (action == ActionOutCard)
        {
            action = "";
            spawnCardAnim?.SetTrigger("Out");
        }
        else if (action == ActionSpawnCard && currentReward <= totalReward)
        {
            anim?.SetTrigger("Shake");
            animShadow?.SetTrigger("Shake");
            action = "";
        }
    }


}
