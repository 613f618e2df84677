using Whirlblade.Engine;
using Whirlblade.Engine.Testing;

namespace Whirlblade.Game.Tests.Support;

/// <summary>
/// What a <see cref="GameTestHost"/> starts with. Every part is off unless asked for; <see cref="Build"/>
/// sets them up in the order the game would: assets and clock, audio, the game's registrations, the
/// services, the native side, the loadout, then the play scene.
/// </summary>
public sealed class GameTestHostBuilder
{
    private readonly List<(string Path, string Text)> files = [];
    private int seed = 12345;
    private string? dataFolder;
    private bool repositoryAssets = true;
    private string? assetsFolder;
    private bool designTables;
    private bool manualClock;
    private bool game;
    private bool services;
    private bool audio;
    private string? templateMusic;
    private bool silentNative;
    private bool strongLoadout;
    private int? level;
    private string? levelJson;
    private string terrain = FixtureLevels.Terrain;
    private int? heroId;

    internal GameTestHostBuilder()
    {
    }

    public GameTestHostBuilder WithSeed(int value)
    {
        seed = value;
        return this;
    }

    /// <summary>A data folder the test owns (kept after dispose), for runs that read what an earlier one saved.</summary>
    public GameTestHostBuilder WithDataFolder(string path)
    {
        dataFolder = path;
        return this;
    }

    /// <summary>The small design tables of <see cref="Fixtures"/> in place of the repository's assets.</summary>
    public GameTestHostBuilder WithDesignTables()
    {
        repositoryAssets = false;
        designTables = true;
        return this;
    }

    /// <summary>The assets of <paramref name="folder"/> in place of the repository's.</summary>
    public GameTestHostBuilder WithAssetsFolder(string folder)
    {
        assetsFolder = folder;
        return this;
    }

    /// <summary>No assets but the files the test adds.</summary>
    public GameTestHostBuilder WithoutRepositoryAssets()
    {
        repositoryAssets = false;
        return this;
    }

    /// <summary>A file held in memory over the other assets.</summary>
    public GameTestHostBuilder WithFile(string relativePath, string text)
    {
        files.Add((relativePath, text));
        return this;
    }

    /// <summary>A wall clock that moves only by <see cref="GameTestHost.Tick"/> or <see cref="GameTestHost.Clock"/>.</summary>
    public GameTestHostBuilder WithManualClock()
    {
        manualClock = true;
        return this;
    }

    /// <summary>The game's scenes, templates and dialogs registered.</summary>
    public GameTestHostBuilder WithGame()
    {
        game = true;
        return this;
    }

    /// <summary>The countdown service on an object kept across scene loads, as the persistent services hold it.</summary>
    public GameTestHostBuilder WithServices()
    {
        services = true;
        return this;
    }

    /// <summary>
    /// An audio backend that records what starts, and the persistent services' template registered so that
    /// <see cref="GameTestHost.CreateController"/> wakes the audio controller with its sources wired;
    /// <paramref name="music"/> is a clip its music source holds, as a scene's own music would be.
    /// </summary>
    public GameTestHostBuilder WithAudio(string? music = null)
    {
        audio = true;
        templateMusic = music;
        return this;
    }

    /// <summary>Every class the game binds answered with nothing, and the platform side initialised over them.</summary>
    public GameTestHostBuilder WithSilentNative()
    {
        silentNative = true;
        return this;
    }

    /// <summary>The outer ring at its top level and the strongest hero equipped.</summary>
    public GameTestHostBuilder WithStrongLoadout()
    {
        strongLoadout = true;
        return this;
    }

    /// <summary>Plays level <paramref name="number"/> as shipped in the repository's assets.</summary>
    public GameTestHostBuilder WithLevel(int number)
    {
        level = number;
        levelJson = null;
        return this;
    }

    /// <summary>Plays <paramref name="json"/> as level <paramref name="number"/> over the fixture terrain (or <paramref name="terrainJson"/>).</summary>
    public GameTestHostBuilder WithLevel(string json, int number = 7, string terrainJson = FixtureLevels.Terrain)
    {
        level = number;
        levelJson = json;
        terrain = terrainJson;
        return this;
    }

    /// <summary>
    /// Equips hero <paramref name="id"/> once the play scene is built and runs its first frame, so its starts see
    /// the hero; an id past the weapon table is kept, with no hero damage.
    /// </summary>
    public GameTestHostBuilder WithHero(int id)
    {
        heroId = id;
        return this;
    }

    public GameTestHost Build()
    {
        var assets = assetsFolder is not null ? new MemoryAssets(new FolderAssetSource(assetsFolder))
            : repositoryAssets ? MemoryAssets.OverRepository()
            : new MemoryAssets();
        if (designTables)
        {
            Fixtures.AddDesignTables(assets);
        }

        if (levelJson is not null)
        {
            assets.Add($"Levels/{level}.json", levelJson)
                .Add($"LevelTerrains/{FixtureLevels.TerrainName}.json", terrain)
                .Add("Config/level_reward_config.json", FixtureLevels.RewardConfig);
        }

        foreach (var (path, text) in files)
        {
            assets.Add(path, text);
        }

        var host = new GameTestHost(new TestHost(seed, assets, dataFolder), assets, manualClock);
        try
        {
            if (audio)
            {
                host.InstallAudio(templateMusic);
            }

            if (game)
            {
                GameBootstrap.Register(host.Runtime);
            }

            if (audio)
            {
                host.RegisterServicesTemplate();
            }

            if (services || level is not null)
            {
                host.StartServices();
            }

            if (silentNative || level is not null)
            {
                host.SilenceNative();
            }

            if (strongLoadout)
            {
                PlayerDataManager.Instance.MWeaponOneLevel = 100;
                PlayerDataManager.Instance.MWeaponTwoId = 5;
            }

            if (level is int number)
            {
                host.Play(number);
            }

            if (heroId is int id)
            {
                PlayerDataManager.Instance.MWeaponTwoId = id;
                host.Step();
            }

            return host;
        }
        catch
        {
            host.Dispose();
            throw;
        }
    }
}
