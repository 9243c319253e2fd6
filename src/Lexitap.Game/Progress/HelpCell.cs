using Lexitap.Engine.Ui;

namespace Lexitap.Game.Progress;

/// <summary>One place of the list of words that needed help: the word's button, its picture and its answer.</summary>
public sealed record HelpCell(Button Button, Image Picture, TextLabel Answer);
