namespace Tocklers.Game.Combat;

/// <summary>An ability that works without being cast.</summary>
public abstract class PassiveCharacterAbilityController : CharacterAbilityController;
