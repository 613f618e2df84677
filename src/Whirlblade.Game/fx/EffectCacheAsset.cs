using System.Text.Json.Serialization;
using Core;
using Whirlblade.Engine;

/// <summary>
/// The effect pool, the data asset "Asset/EffectCacheAsset": per effect name a stack of idle effects.
/// A hand-out reuses an idle effect before it builds a new one from the effect's template; every effect
/// puts itself back when its lifetime ends. The asset outlives scenes, so the play scene empties it when
/// it starts: the previous scene's effect objects are gone.
/// </summary>
internal class EffectCacheAsset : ScripTableSingleton<EffectCacheAsset>
{
    public const string BLADE_EFFECT = "blade_effect";
    public const string BLOOD_EFFECT = "blood_effect";
    public const string DIE_BLOOD_EFFECT = "die_blood_effect";
    public const string DIE_ARROW_EFFECT = "die_arrow_effect";
    public const string HERO_DIE_EFFECT = "hero_die_effect";
    public const string REVIVE_EFFECT = "revive_effect";
    public const string FIRE_EFFECT = "fire_effect";
    public const string LIGHTNING_EFFECT = "lightning_effect";

    // Resource paths of the effect templates.
    public string bladeEffectTemplate = "";
    public string bloodEffectTemplate = "";
    public string dieBloodEffectTemplate = "";
    public string dieArrowEffectTemplate = "";
    public string heroDieEffectTemplate = "";
    public string reviveEffectTemplate = "";
    public string fireEffectTemplate = "";
    public string lightningEffectTemplate = "";

    [JsonIgnore]
    public readonly Dictionary<string, Stack<MonsterEffect>> effectCache = new(StringComparer.Ordinal);

    // One return step per effect object, made when it is built, so a hand-out allocates nothing.
    private readonly Dictionary<MonsterEffect, Action> returnSteps = new();

    public BladeEffect PopBladeEffect() => Pop<BladeEffect>(BLADE_EFFECT, bladeEffectTemplate, play: true);

    public BloodEffect PopBloodEffect() => Pop<BloodEffect>(BLOOD_EFFECT, bloodEffectTemplate, play: false);

    public BloodEffect PopDieBloodEffect() => Pop<BloodEffect>(DIE_BLOOD_EFFECT, dieBloodEffectTemplate, play: false);

    public DieArrowEffect PopDieArrowEffect() => Pop<DieArrowEffect>(DIE_ARROW_EFFECT, dieArrowEffectTemplate, play: true);

    public HeroDieEffect PopHeroDieEffect() => Pop<HeroDieEffect>(HERO_DIE_EFFECT, heroDieEffectTemplate, play: true);

    public ReviveEffect PopReviveEffect() => Pop<ReviveEffect>(REVIVE_EFFECT, reviveEffectTemplate, play: true);

    public FireDeBuff PopFireEffect() => Pop<FireDeBuff>(FIRE_EFFECT, fireEffectTemplate, play: true);

    public LightningBuff PopLightningEffect() => Pop<LightningBuff>(LIGHTNING_EFFECT, lightningEffectTemplate, play: true);

    /// <summary>
    /// An active effect of class T named <paramref name="name"/>: an idle one from its stack, else a new
    /// root object from the template at <paramref name="templatePath"/>, which must exist.
    /// </summary>
    public T Pop<T>(string name, string templatePath, bool play) where T : MonsterEffect
    {
        MonsterEffect? effect = null;
        if (effectCache.TryGetValue(name, out Stack<MonsterEffect>? stack))
        {
            // An idle effect whose scene went away without a Clear is skipped, never handed out.
            while (stack.Count > 0 && effect is null)
            {
                MonsterEffect candidate = stack.Pop();
                if (candidate.IsAlive()) effect = candidate;
                else returnSteps.Remove(candidate);
            }
        }

        effect ??= Build<T>(name, templatePath);
        if (effect is not T typed)
        {
            throw new InvalidOperationException($"The effect \"{name}\" is a {effect.GetType().Name}, not a {typeof(T).Name}.");
        }

        if (!returnSteps.TryGetValue(typed, out Action? returnStep))
        {
            // Out during a Clear and back since: it gets a fresh step.
            returnStep = MakeReturnStep(name, typed);
        }

        typed.GameObject.SetActive(true);
        typed.Setup(returnStep);
        if (play) typed.Play();
        return typed;
    }

    /// <summary>Effect objects built from templates so far, every name together.</summary>
    [JsonIgnore]
    public int BuiltCount { get; private set; }

    /// <summary>Idle effects waiting under <paramref name="name"/>.</summary>
    public int IdleCount(string name) => effectCache.TryGetValue(name, out Stack<MonsterEffect>? stack) ? stack.Count : 0;

    /// <summary>Empties the cache if this runtime has loaded it; an unloaded cache holds nothing to forget.</summary>
    public static void ClearLoaded() => Runtime.Current.Services.Get<EffectCacheAsset>()?.Clear();

    /// <summary>Forgets every idle effect; the objects themselves belong to their scene.</summary>
    public void Clear()
    {
        effectCache.Clear();
        returnSteps.Clear();
    }

    private T Build<T>(string name, string templatePath) where T : MonsterEffect
    {
        // The effect templates are the cache's own art: they join the resources when first needed.
        if (!Runtime.Current.Resources.HasTemplate(templatePath)) EffectTemplates.RegisterAll();
        ObjectTemplate template = Resources.Load<ObjectTemplate>(templatePath)
            ?? throw new InvalidOperationException($"No effect template at \"{templatePath}\" for \"{name}\".");
        GameObject instance = EngineObject.Instantiate(template);
        BuiltCount++;
        T effect = instance.GetComponent<T>()
            ?? throw new InvalidOperationException($"The effect template \"{templatePath}\" has no {typeof(T).Name}.");
        MakeReturnStep(name, effect);
        return effect;
    }

    private Action MakeReturnStep(string name, MonsterEffect effect)
    {
        Action step = () => Return(name, effect);
        returnSteps[effect] = step;
        return step;
    }

    private void Return(string name, MonsterEffect effect)
    {
        if (!effect.IsAlive()) return;
        effect.GameObject.SetActive(false);
        if (!effectCache.TryGetValue(name, out Stack<MonsterEffect>? stack))
        {
            stack = new Stack<MonsterEffect>();
            effectCache.Add(name, stack);
        }

        if (!stack.Contains(effect)) stack.Push(effect);
    }
}
