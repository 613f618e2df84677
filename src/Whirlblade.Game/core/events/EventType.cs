namespace Core.Events;

/// <summary>Game-flow events of the bus. The numbers are fixed, including those of events nobody dispatches.</summary>
public enum EventType
{
    GAME_WIN = 0,
    GAME_LOSE = 1,
    KILL_MONSTER = 2,
    KILL_ALL_MONSTER = 3,
    KILL_BOSS = 4,
    CREATE_GEN_POINT = 5,
    Monster_Died = 6,
    PAYMENT_SUCCEED = 7,
    PAYMENT_FAILED = 8,
    PLAYER_WIN_ANIMATION = 9,
    WIN_ANIMATION = 10,
    INIT_LEVEL_TERRAIN = 11,
    UPDATE_TERRAIN_PROGRESS = 12,
    UPDATE_HIGH_SPEED = 13,
    BG_MOVE_PAUSE = 14,
    BG_MOVE_PLAY = 15,
    PLAY_SCAN_ANIMATION = 16,
    STOP_SCAN_ANIMATION = 17,
    AUTO_RESET_MOVE = 18,
    GAME_END = 19,
    GAME_CONTINUE = 20,
}
