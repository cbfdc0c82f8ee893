// The namespaces that nearly every part of the game needs. The tests share this file.
global using FalseFloor.Services;
global using KestrineGames;
global using KestrineGames.Common;
global using KestrineGames.KestrineAdsManager.API;
global using KestrineGames.Platformer;
global using KestrineGames.UserSaveData;
global using KestrineGames.Utils;
global using Veloria.AudioUtils;
global using Veloria.FirebaseManagerNS;
global using Veloria.Utils;
