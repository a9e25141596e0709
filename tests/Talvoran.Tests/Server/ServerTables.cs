/*
 * Writes a small, complete set of JSON tables into a temporary folder, from which a server under
 * test is then started. The constants are spliced into the JSON itself, so a test that compares
 * with a constant compares with the number the server loaded. WriteTo has to run before the host
 * starts; a caller may afterwards delete or overwrite a single file to get a broken set.
 */
namespace Talvoran.Tests.Server;

/// <summary>Small tables of the tests' own, so that tuning the game's data never breaks them.</summary>
public static class ServerTables
{
    /// <summary>
    /// 32 ASCII characters, a length AES takes as a 256-bit key. TableTests expects a start with a
    /// five-character server key to be refused.
    /// </summary>
    public const string ClientKey = "client-key-for-tests-0123456789a";
    public const string ServerKey = "server-key-for-tests-0123456789b";
    public const string AdSecret = "advert-secret-for-tests";
    public const int Diamond = 1;
    public const int Ticket = 2;
    public const int RenameCost = 30;
    public const int RuneRefreshCost = 10;
    public const int StageOfferCost = 20;
    public const int WatchAdDiamonds = 40;
    public const int WatchAdCooldownSeconds = 300;
    public const int WatchAdsPerDay = 2;
    public const int MakeUpsPerDay = 1;
    public const int CheckInDiamonds = 15;
    public const int NoticeDiamonds = 50;
    public const int NoticeWithReward = 7;
    public const int NoticeWithoutReward = 8;
    public const string GiftCode = "TALVORAN2027";
    public const int GiftDiamonds = 88;
    public const int LastStage = 45;
    public const int SpecialRune = 1001;
    public const int NormalRune = 5;

    public static void WriteTo(TempFolder folder)
    {
        folder.Write("SysGlobal.json", $$"""
            {"adVipScore":1,"modifyNameCosts":[1,{{RenameCost}}],"freshStoreCost":1,"watchAdGetRewards":[1,{{WatchAdDiamonds}}],
             "watchAdCD":{{WatchAdCooldownSeconds}},"freshRuneCost":[1,{{RuneRefreshCost}}],"watchAdNum":{{WatchAdsPerDay}},
             "adRewardCost":[1,{{StageOfferCost}}],"maxRank":200,"serverKey":"{{ServerKey}}","systemId":1,
             "clientKey":"{{ClientKey}}","adSecurityKey":"{{AdSecret}}","makeUpNum":{{MakeUpsPerDay}}}
            """);
        // The reward pairs in the other tables name resource 1 from this list. A reward naming an
        // id that is not here, or a list without 免广告券, stops the server's start.
        folder.Write("SysResource.json", """
            [
            {"sysId":1,"name":"钻石","tileName":"","desc":"d","icon":"i"},
            {"sysId":2,"name":"免广告券","tileName":"","desc":"d","icon":"i"},
            {"sysId":3,"name":"VIP经验","tileName":"","desc":"d","icon":"i"}
            ]
            """);
        // All seven rows carry the same reward, so a check-in pays 15 whichever row applies that
        // day.
        folder.Write("SysWeek.json", "[" + string.Join(",\n", Enumerable.Range(1, 7)
            .Select(week => $$"""{"week":{{week}},"date":"","rewards":[1,{{CheckInDiamonds}}]}""")) + "]");
        folder.Write("SysNotice.json", $$"""
            [
            {"sysId":{{NoticeWithReward}},"version":"1.0.3","title":"t","description":"d","updateTime":"","rewards":[1,{{NoticeDiamonds}}]},
            {"sysId":{{NoticeWithoutReward}},"version":"1.0.3","title":"t","description":"d","updateTime":"","rewards":[]}
            ]
            """);
        folder.Write("SysCode.json", $$"""[{"sysId":1,"code":"{{GiftCode}}","rewards":[1,{{GiftDiamonds}}]}]""");
        // One row for each stage from 1 to LastStage, with no gaps.
        folder.Write("SysNumber.json", "[" + string.Join(",\n", Enumerable.Range(1, LastStage)
            .Select(number => $$"""{"number":{{number}},"wave":1,"enemyType":0}""")) + "]");
        // Rune 6 shares type 1 with NormalRune; SpecialRune is the only one of type 0.
        folder.Write("SysRune.json", $$"""[{"sysId":{{NormalRune}},"type":1},{"sysId":6,"type":1},{"sysId":{{SpecialRune}},"type":0}]""");
        folder.Write("SysGem.json", """[{"sysId":1,"type":1},{"sysId":6,"type":2}]""");
        folder.Write("SysBatteryStar.json", """[{"sysId":101,"batteryId":1,"star":1},{"sysId":102,"batteryId":1,"star":2}]""");
        folder.Write("SysFetter.json", """[{"sysId":11,"id":1,"level":1},{"sysId":12,"id":1,"level":2}]""");
        folder.Write("SysBossType.json", """[{"sysId":1,"skillNum":1},{"sysId":2,"skillNum":2}]""");
    }
}
