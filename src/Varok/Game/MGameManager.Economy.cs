namespace Varok.Game;

// Rewards, experience, stamina and the gold of conquered stages.
public sealed partial class MGameManager
{
    private const float StaminaPollSeconds = 0.1f;

    /// <summary>The stages whose coins have not reached the counter yet.</summary>
    private readonly List<int> harvestsInFlight = [];

    /// <summary>Grants the rewards. The caller saves.</summary>
    public void ReceiveReward(IEnumerable<RewardData> _rewards)
    {
        foreach (var reward in _rewards)
        {
            switch (reward.rewardtype)
            {
                case ITEM_TYPE.UNIT: User.AddHeroData(reward.rewardid, reward.rewardcount); break;
                case ITEM_TYPE.SOUL: AddSoul(reward.rewardcount); break;
                case ITEM_TYPE.EXP: AddExp(reward.rewardcount); break;
                case ITEM_TYPE.STAMINA: AddStamina(reward.rewardcount, _isForced: true); break;
                case ITEM_TYPE.GOLD: AddGold(reward.rewardcount); break;
            }
        }
    }

    public void AddStageRewards(int _soul, IEnumerable<DataManager.StageRewardInfo> _rewards)
    {
        AddSoul(_soul);
        ReceiveReward(_rewards.Select(row => Reward(row.rewardtype, row.rewardid, row.rewardcount)));
        User.SaveLocalData();
    }

    /// <summary>A jump over several levels pays only the last one's gold. The caller saves.</summary>
    public void AddExp(int _exp)
    {
        var levelBefore = Tables.ConvertExpToLevel(Profile.Exp.Value);
        Profile.Exp.Value += _exp;
        var level = Tables.ConvertExpToLevel(Profile.Exp.Value);
        if (level <= levelBefore || Tables.GetLevelData(level) is not { } row)
            return;

        Profile.Level.Value = level;
        AddGold(row.goldreward);
        Profile.UnitSlotCount.Value = row.unlockslot;
        AddStamina(Config.StaminaMaxCount, _isForced: false);
    }

    public void AddSoul(long _amount, bool _save = false) => Add(Profile.Soul, _amount, _save);

    public void AddGold(long _amount, bool _save = false) => Add(Profile.Gold, _amount, _save);

    public void ConsumeStamina(int _amount)
    {
        // The refill starts to count when the stamina leaves its cap.
        if (Profile.Stamina.Value >= Config.StaminaMaxCount)
            Profile.StaminaLastSpawnTime = GameTime.Get();
        Add(Profile.Stamina, -_amount, save: true);
    }

    /// <summary>The caller has checked the gold.</summary>
    public void BuyStamina(int _stamina, int _goldCost)
    {
        AddGold(-_goldCost);
        GrantAndShow(Reward(ITEM_TYPE.STAMINA, -1, _stamina));
        User.SaveLocalData();
    }

    /// <summary>Harvests a conquered stage's gold if it is due. The gold counts when its coin reaches the counter.</summary>
    public void CheckStageGold(int _stageID, Vector3 _position)
    {
        if (User.GetStageStatus(_stageID) != StageStatus.Occupation
            || User.GetStageData(_stageID) is not { } stage
            || GameTime.Get() < stage.goldharvestTime.Value)
        {
            return;
        }

        stage.GenerateharvestTime();
        harvestsInFlight.Add(_stageID);
        Pool.Spawn<GoldRewardObj>(goldRewardPrefab, objRoot, _position).Shoot(mainUI.GoldTarget, () => LandHarvest(_stageID));
    }

    public void AddStageGold(int _stageID) => AddGold(StageRow(_stageID).goldproductamount, _save: true);

    /// <summary>If the level has risen, shows that after a moment, with input locked until then.</summary>
    public async Task AnnounceLevelUp(int levelBefore, float delaySeconds)
    {
        var level = Profile.Level.Value;
        if (level <= levelBefore)
            return;

        InputLock.AddLock();
        try
        {
            await Wait.Seconds(delaySeconds);
            Popups.Show<LevelUpPopup>().SetData(level);
        }
        finally
        {
            InputLock.RemoveLock();
        }
    }

    private static RewardData Reward(ITEM_TYPE type, int id, int count) =>
        new() { rewardtype = type, rewardid = id, rewardcount = count };

    private static void Add(ReactiveValue<long> currency, long amount, bool save)
    {
        currency.Value += amount;
        if (save)
            User.SaveLocalData();
    }

    /// <summary>
    /// Only a forced grant may pass the cap. Below it, the refill clock moves on by the time that the points stand for.
    /// </summary>
    private static void AddStamina(long _amount, bool _isForced)
    {
        var total = Profile.Stamina.Value + _amount;
        if (total < Config.StaminaMaxCount)
        {
            Profile.Stamina.Value = total;
            Profile.StaminaLastSpawnTime += _amount * Config.StaminaChargeTime;
            return;
        }

        Profile.Stamina.Value = _isForced ? total : Math.Max(Profile.Stamina.Value, Config.StaminaMaxCount);
        Profile.StaminaLastSpawnTime = GameTime.Get();
    }

    private void LandHarvest(int stageID)
    {
        if (harvestsInFlight.Remove(stageID))
            AddStageGold(stageID);
    }

    private void GrantAndShow(params RewardData[] rewards)
    {
        ReceiveReward(rewards);
        Popups.Show<RewardPopup>().SetData(rewards);
    }

    private async Task RefillStamina()
    {
        while (true)
        {
            var waited = GameTime.Get() - Profile.StaminaLastSpawnTime;
            if (Profile.Stamina.Value < Config.StaminaMaxCount && waited >= Config.StaminaChargeTime)
            {
                AddStamina(waited / Config.StaminaChargeTime, _isForced: false);
                User.SaveLocalData();
            }

            await Wait.Seconds(StaminaPollSeconds, DestroyToken);
        }
    }
}
