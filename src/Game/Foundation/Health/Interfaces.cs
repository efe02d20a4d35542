using System.Numerics;

namespace Kolvane.Interfaces;

/// <summary>Anything that can be hurt: characters through their health, breakable scenery itself.</summary>
public interface IDamageable
{
    void TakeDamage(int damage);
    void Die();
    bool IsDead { get; }
}

public interface IPushAble
{
    void ApplyPushForce(Vector3 force);
}

public interface IReviveable
{
    void Revive(int startHealth);
}

public interface IHealable
{
    void Heal(int healAmount);
}

/// <summary>Attacks and projectiles that hurt what they reach.</summary>
public interface IDamageDealer
{
    void ApplyDamage(IDamageable obj, int damage);
}

public interface IThrowable
{
    void Throw();
}

public interface IEquipable
{
    void Equip();
    void UnEquip();
}

public interface IConsumable
{
    void Consume();
}

public interface IWeapon
{
    void Attack();
}

public interface IHitable
{
    void Hit();
}

public interface ICollectiable
{
    void Collect();
}
