using Framework.QuorScript;
using Framework.UI;
using QuorWin;
using Zarn.Game;

namespace Zarn.Screens;

/// <summary>A practice battle against the other player's last deck, from a cleared page layer.</summary>
[QuorScriptClass]
public static class UI_Main_ProfileInfos_Container1_Window_ScrollArea1_LastDeck_GhostBattleButton
{
    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (element?.RootWindow?.FindChild(0) is not { DataContext: ProfileModel profile }) return;
        // Newest first, until the page layer is empty; a screen that will not close ends the loop.
        while (UIManager.GetTopScreen((int)UILayer.Default) is { } top)
        {
            UIManager.CloseScreen(top);
            if (ReferenceEquals(UIManager.GetTopScreen((int)UILayer.Default), top)) break;
        }
        profile.PracticeAgainstLastDeck();
    }
}
