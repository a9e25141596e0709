using Talvoran.Game.Battle.Field;

namespace Talvoran.Game.Battle.Cards;

/// <summary>An enemy on the field as its card reads it.</summary>
public sealed class FieldEnemy(FightEnemy enemy) : ILiveEnemy
{
    public int id => enemy.id;
    public int hp => enemy.hp;
    public int HP => enemy.HP;
    public int size => enemy.size;
    public double mov => enemy.mov;
    public double movPercent => FightEnemy.movPro + enemy.addMovPro - enemy.redSpeedPro;
    public int baseDamage => FightEnemy.hasDoubleBaseDamage ? enemy.baseDamage * 2 : enemy.baseDamage;

    /// <summary>Opens the live card of an enemy that the player touched.</summary>
    public static void Show(FightEnemy enemy) => FightEnemyInfo.ShowView(enemy.id, new FieldEnemy(enemy), enemy.config, enemy.skills);
}
