namespace Qingya.Game;

/// <summary>A reserved screen that nothing opens; skills are shown by <see cref="NewSkillUI"/>.</summary>
public sealed class SkillUI : Widget;
