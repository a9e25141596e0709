/*
 * Numbers for the "change" field that Envelope.Change writes beside a payload; they are wire
 * values, so changing one changes the protocol.
 */
namespace Talvoran.Server.Wire;

/// <summary>Ids of the change items that answers carry.</summary>
internal static class ChangeId
{
    public const int Token = 103;
    public const int EmailList = 701;
    public const int EmailGet = 703;
    public const int EmailDelete = 705;
    public const int Role = 1101;
    public const int Items = 1102;
    public const int Rank = 1601;
    public const int MyRank = 1602;
    public const int RanksFind = 2018;
}
