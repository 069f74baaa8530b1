namespace QuorData.Scripts;

/// <summary>The player's active battle as its scripts see it.</summary>
public interface IBattleModel
{
    BattleData? data { get; }

    /// <summary>The outcome the computer opponent's aggression steers toward for the player.</summary>
    GameResult agr { get; set; }
}

/// <summary>One side of a battle.</summary>
public interface IOpponentModel
{
    /// <summary>The side's trophies when the battle began.</summary>
    int userTrophies { get; }
}

/// <summary>The player's instance of a mission.</summary>
public interface IObjectiveModel
{
    string? refID { get; }
    ObjectiveData? data { get; }
    int initValue { get; set; }
}

/// <summary>A queued pop-up.</summary>
public interface IPopUpModel
{
    PopUpData? Data { get; }
}

/// <summary>The running tutorial.</summary>
public interface ITutorialModel
{
    TutorialData? data { get; }
    IScriptWindowElement? window { get; }
    int currentDialogIndex { get; }

    /// <summary>Ends the current dialog and shows the next, at once or after the delay in seconds.</summary>
    void DisplayNextDialog(float delay);
}
