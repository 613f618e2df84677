/*
 * Checks how the sprite catalogue answers lookups of monster sprites by type name and stage, and
 * of hero sprites by id. The catalogue is reached through its static instance, so each test builds
 * a host with services first, even where the host is not used again. Out-of-range input is handled
 * in two ways: a stage is clamped to the list, while a hero id gives no sprite.
 */
using Whirlblade.Engine.Testing;
using Whirlblade.Game.Tests.Support;

namespace Whirlblade.Game.Tests.Fx;

public class EffectsCatalogueTests
{
    /// <summary>
    /// The "Straight" list holds stages 0 to 7, so 99 becomes 7 and -1 becomes 0; an unknown type
    /// gives null instead of an error.
    /// </summary>
    [Theory]
    [InlineData("Straight", 7, "monster_straight_7")]
    [InlineData("Straight", 99, "monster_straight_7")]
    [InlineData("Straight", -1, "monster_straight_0")]
    [InlineData("Snake", 0, "boss_snake_head_0")]
    [InlineData("Nothing", 0, null)]
    public void A_monster_sprite_is_looked_up_by_type_name_with_the_stage_clamped(string name, int stage, string? sprite)
    {
        using var host = GameTestHost.Create().WithServices().Build();

        Assert.Equal(sprite, GameAssetManager.Instance.GetMonsterSprite(name, stage)?.Name);
    }

    [Fact]
    public void A_type_name_without_an_entry_has_no_sprite_list()
    {
        using var host = GameTestHost.Create().WithServices().Build();

        Assert.Null(GameAssetManager.Instance.GetMonsterSprites("Nothing"));
        Assert.Equal(8, GameAssetManager.Instance.GetMonsterSprites("Straight")!.Count);
    }

    /// <summary>
    /// Each lookup takes the catalogue as an argument, so the table can be built before any host
    /// exists. New hero sprite names run one ahead of the id: id 4 gives "new_hero_5", and id 5 is
    /// already past the end.
    /// </summary>
    public static TheoryData<Func<GameAssetManager, int, Whirlblade.Engine.Rendering.Sprite?>, int, string?> HeroLookups => new()
    {
        { (a, id) => a.GetHeroHeadSprite(id), 0, "hero_head_0" },
        { (a, id) => a.GetHeroHeadSprite(id), 5, "hero_head_5" },
        { (a, id) => a.GetHeroHeadSprite(id), 6, null },
        { (a, id) => a.GetHeroHeadSprite(id), -1, null },
        { (a, id) => a.GetHeroHeadShadowSprite(id), 2, "hero_shadow_2" },
        { (a, id) => a.GetHeroMarginKnifeSprite(id), 3, "knife_margin_3" },
        { (a, id) => a.GetHeroInsideKnifeSprite(id), 1, "knife_inside_1" },
        { (a, id) => a.GetHeroMarginLightSprite(id), 4, "knife_margin_light_4" },
        { (a, id) => a.GetHeroMarginLightShadowSprite(id), 4, "knife_margin_shadow_4" },
        { (a, id) => a.GetHeroInsideKnifeShadowSprite(id), 0, "knife_inside_shadow_0" },
        { (a, id) => a.GetNewHeroSprite(id), 4, "new_hero_5" },
        { (a, id) => a.GetNewHeroSprite(id), 5, null },
    };

    [Theory]
    [MemberData(nameof(HeroLookups))]
    public void Hero_sprites_are_looked_up_by_id_and_none_at_or_past_the_end(
        Func<GameAssetManager, int, Whirlblade.Engine.Rendering.Sprite?> lookup, int heroId, string? sprite)
    {
        using var host = GameTestHost.Create().WithServices().Build();

        Assert.Equal(sprite, lookup(GameAssetManager.Instance, heroId)?.Name);
    }

    [Fact]
    public void A_sprite_name_the_atlas_lacks_reads_as_an_empty_entry_and_keeps_the_others_in_place()
    {
        using var host = GameTestHost.Create().WithFile("Asset/GameAssetManager.json",
            """{ "heroHeads": ["hero_head_0", "no_such_sprite", "hero_head_2"], "monsterAsset": [ { "name": "Straight", "sprite": ["monster_straight_0"] } ] }""")
            .WithServices().Build();
        var catalogue = GameAssetManager.Instance;

        Assert.Equal("hero_head_0", catalogue.GetHeroHeadSprite(0)?.Name);
        // The unknown name keeps its slot as null; dropping it would move "hero_head_2" down to id
        // 1.
        Assert.Null(catalogue.GetHeroHeadSprite(1));
        Assert.Equal("hero_head_2", catalogue.GetHeroHeadSprite(2)?.Name);
        // The JSON has no blood list, and that reads as an empty list, not null.
        Assert.Empty(catalogue.GetBloodEffectSprites());
        // With a single sprite in the list, stage 5 clamps down to 0.
        Assert.Equal("monster_straight_0", catalogue.GetMonsterSprite("Straight", 5)?.Name);
    }
}
