-- One server row's data. Days are day numbers in the server's time zone; times are Unix seconds.

CREATE TABLE Account (
  Id            INTEGER PRIMARY KEY,
  LoginHash     BLOB NOT NULL UNIQUE, -- The account name is the real credential, so it is not kept either.
  PasswordHash  BLOB NOT NULL,
  Locked        INTEGER NOT NULL DEFAULT 0,
  Moderator     INTEGER NOT NULL DEFAULT 0,
  Privileged    INTEGER NOT NULL DEFAULT 0,

  -- The game's own word, from its summaries.
  Name          TEXT NOT NULL DEFAULT '',
  Level         INTEGER NOT NULL DEFAULT 1,
  Zhiye         INTEGER NOT NULL DEFAULT 0,
  Minutes       INTEGER NOT NULL DEFAULT 0,
  Power         INTEGER NOT NULL DEFAULT 0,
  PetPower      INTEGER NOT NULL DEFAULT 0,
  Tower         INTEGER NOT NULL DEFAULT 0,
  BossDamage    INTEGER NOT NULL DEFAULT 0,
  BossDay       INTEGER NOT NULL DEFAULT 0,
  BestDamage    INTEGER NOT NULL DEFAULT 0,
  Title         INTEGER NOT NULL DEFAULT 0,
  TitleTier     INTEGER NOT NULL DEFAULT 0,

  WorldId       INTEGER NOT NULL DEFAULT 0,
  TeamId        INTEGER NOT NULL DEFAULT 0,

  Money         INTEGER NOT NULL DEFAULT 0 CHECK (Money >= 0),
  CardEndDay    INTEGER NOT NULL DEFAULT 0,
  PermanentCard INTEGER NOT NULL DEFAULT 0,
  Fund          INTEGER NOT NULL DEFAULT 0,
  Markers       TEXT NOT NULL DEFAULT '',
  Spent         INTEGER NOT NULL DEFAULT 0,

  RealmMoney    INTEGER NOT NULL DEFAULT 0 CHECK (RealmMoney >= 0),
  Seat          INTEGER NOT NULL DEFAULT 0,
  SeatDamage    REAL NOT NULL DEFAULT 0,
  SeatPaidUntil INTEGER NOT NULL DEFAULT 0
);
CREATE INDEX AccountByLevel ON Account (Level DESC);
CREATE INDEX AccountByPower ON Account (Power DESC);
CREATE INDEX AccountByPetPower ON Account (PetPower DESC);
CREATE INDEX AccountByTower ON Account (Tower DESC);
CREATE INDEX AccountByDamage ON Account (BossDay, BossDamage DESC);
CREATE INDEX AccountByWorld ON Account (WorldId);
CREATE INDEX AccountByTeam ON Account (TeamId);
CREATE INDEX AccountBySeat ON Account (Seat);

CREATE TABLE Statistics (AccountId INTEGER PRIMARY KEY, Json TEXT NOT NULL);

-- The last day on which an account took something that is limited, and how often it did that day.
CREATE TABLE Claim (
  AccountId INTEGER NOT NULL,
  Kind      INTEGER NOT NULL,
  Item      INTEGER NOT NULL,
  Day       INTEGER NOT NULL,
  Count     INTEGER NOT NULL,
  PRIMARY KEY (AccountId, Kind, Item)
);

CREATE TABLE CloudSave (
  AccountId INTEGER PRIMARY KEY,
  SavedAt   TEXT NOT NULL,
  Downloads INTEGER NOT NULL DEFAULT 0,
  Image     BLOB NOT NULL
);
CREATE TABLE Transfer (ToId INTEGER NOT NULL, FromId INTEGER NOT NULL, PRIMARY KEY (ToId, FromId));

CREATE TABLE Team (Id INTEGER PRIMARY KEY AUTOINCREMENT, Name TEXT NOT NULL, KeyHash BLOB NOT NULL UNIQUE);

-- A team is found by its passphrase alone, so all of them share one salt.
CREATE TABLE TeamSalt (Salt BLOB NOT NULL);
INSERT INTO TeamSalt VALUES (randomblob(16));

-- The three camps have no passphrase here: theirs is a setting.
CREATE TABLE World (Id INTEGER PRIMARY KEY, Name TEXT NOT NULL UNIQUE, KeyHash BLOB);
INSERT INTO World (Id, Name) VALUES (1, '正道'), (2, '中立'), (3, '邪道');

CREATE TABLE ChatLine (
  Id        INTEGER PRIMARY KEY,
  AccountId INTEGER NOT NULL,
  Name      TEXT NOT NULL,
  Level     INTEGER NOT NULL,
  Zhiye     INTEGER NOT NULL,
  Text      TEXT NOT NULL
);

CREATE TABLE PaidOrder (
  OrderId   TEXT PRIMARY KEY,
  AccountId INTEGER NOT NULL,
  ItemId    INTEGER NOT NULL,
  Amount    INTEGER NOT NULL,
  PaidAt    INTEGER NOT NULL
);

-- Paid items that wait for their buyer to ask for the shop.
CREATE TABLE Parcel (Id INTEGER PRIMARY KEY, AccountId INTEGER NOT NULL, ItemId INTEGER NOT NULL, Count INTEGER NOT NULL);
CREATE INDEX ParcelByAccount ON Parcel (AccountId);

CREATE TABLE Redemption (Code TEXT NOT NULL, AccountId INTEGER NOT NULL, PRIMARY KEY (Code, AccountId));

-- What an operator did, until the account's game has been told.
CREATE TABLE Notice (Id INTEGER PRIMARY KEY, AccountId INTEGER NOT NULL, Kind INTEGER NOT NULL, Value INTEGER NOT NULL);
